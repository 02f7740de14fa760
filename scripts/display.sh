# Sourced by the run scripts: a virtual screen of our own when the machine has no display.
# start_own_xvfb starts Xvfb on a free display number (the server picks it and reports it through
# -displayfd, so a busy machine never sends us to a display we could not start) and exports DISPLAY;
# stop_own_xvfb ends it and removes its folder. -noreset: a server whose last client leaves would reset
# and refuse the next run's window while it does.

start_own_xvfb() {
  command -v Xvfb >/dev/null || { echo "Xvfb is not installed (scripts/setup-debian.sh installs it)" >&2; return 1; }
  XVFB_DIR=$(mktemp -d -t orvenne-xvfb.XXXXXX)
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp -noreset 3>"$XVFB_DIR/display" 2>"$XVFB_DIR/log" &
  XVFB_PID=$!
  for _ in $(seq 1 100); do
    [[ -s "$XVFB_DIR/display" ]] && break
    kill -0 "$XVFB_PID" 2>/dev/null || break
    sleep 0.1
  done
  if [[ ! -s "$XVFB_DIR/display" ]]; then
    echo "Xvfb did not start: $(tail -3 "$XVFB_DIR/log")" >&2
    stop_own_xvfb
    return 1
  fi
  export DISPLAY=":$(head -1 "$XVFB_DIR/display")"
}

stop_own_xvfb() {
  if [[ -n "${XVFB_PID:-}" ]]; then
    kill "$XVFB_PID" 2>/dev/null || true
    wait "$XVFB_PID" 2>/dev/null || true
    XVFB_PID=""
  fi
  [[ -n "${XVFB_DIR:-}" ]] && rm -rf "$XVFB_DIR"
  XVFB_DIR=""
}
