#!/usr/bin/env bash
# Sets up a fresh Debian machine (system packages), builds and runs the game. Extra arguments go to the game.
# On x64 the game is compiled ahead of time (ReadyToRun), which shortens its start and its first
# frames; elsewhere the plain build runs.
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/display.sh
help=0 headless=0
for a in "$@"; do
  case "$a" in
    --help|-h) help=1 ;;
    --headless) headless=1 ;;
  esac
done
# The help needs no system packages and no screen; only the build.
if [[ $help -eq 0 ]]; then scripts/setup-debian.sh; fi
echo "building the game (the first build takes a minute or two) ..."
# The build leaves no compiler or build server running once the game has quit.
if [[ "$(uname -m)" == x86_64 ]]; then
  if ! out=$(dotnet publish src/Orvenne -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true --disable-build-servers -nologo -v quiet 2>&1); then
    echo "$out"; exit 1
  fi
  game=(dotnet src/Orvenne/bin/Release/net10.0/linux-x64/publish/Orvenne.dll)
else
  if ! out=$(dotnet build src/Orvenne -c Release --disable-build-servers -nologo -v quiet 2>&1); then echo "$out"; exit 1; fi
  game=(dotnet run -c Release --no-build --project src/Orvenne --)
fi
# A bad option is refused before a virtual screen is started for it.
if [[ $help -eq 0 ]]; then "${game[@]}" --check-options "$@" || exit $?; fi
# A headless run (and the help) draws nothing: it needs no screen.
if [[ $help -eq 0 && $headless -eq 0 && -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
  echo "No display here: the game runs on a virtual screen (Xvfb) where nobody can see it." \
    "For a picture add --frames N --screenshot FILE.png, for example: scripts/run-game.sh --frames 600 --screenshot shot.png"
  start_own_xvfb
  trap stop_own_xvfb EXIT
  "${game[@]}" "$@"
  exit
fi
exec "${game[@]}" "$@"
