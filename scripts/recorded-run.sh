#!/usr/bin/env bash
# Plays a recorded run in the real game window several times and checks two things:
#  - every run gives the same field log (the run follows its keys whatever the machine's load), and
#  - the resident memory stays under a limit and grows by at most a share from one map to the next
#    (the game's --log-memory lines, written at every map change; each gives the peak of the place before).
# Usage: scripts/recorded-run.sh [--runs N] [--together] [--busy K] [--limit MIB] [--growth PERCENT]
#        [--keep DIR] [--run NAME] [--lang en|ja] [--frames N]
#   --together plays the runs at the same time (their windows share the display; a run with scripted
#   keys ignores focus changes); --busy K starts K busy processes beside them (a loaded machine);
#   --keep keeps the logs in DIR.
#   The run defaults to chapter1-to-heim (English, 10400 frames); chapter1-to-cave takes --frames 19500,
#   chapter2-to-nolthia --frames 9400 (either language), chapter2-to-celoop --frames 29100 and
#   chapter2-to-lahnt --frames 43000 (English).
# Exit code 0 when every check holds, 1 otherwise.
set -uo pipefail
cd "$(dirname "$0")/.."
. scripts/display.sh

runs=5 together=0 busy=0 limit=250 growth=10 keep="" name=chapter1-to-heim lang=en frames=10400
while [[ $# -gt 0 ]]; do
  case "$1" in
    --runs) runs=$2; shift 2 ;;
    --together) together=1; shift ;;
    --busy) busy=$2; shift 2 ;;
    --limit) limit=$2; shift 2 ;;
    --growth) growth=$2; shift 2 ;;
    --keep) keep=$2; shift 2 ;;
    --run) name=$2; shift 2 ;;
    --lang) lang=$2; shift 2 ;;
    --frames) frames=$2; shift 2 ;;
    *) echo "unknown option $1" >&2; exit 2 ;;
  esac
done
keys="scripts/runs/$name.keys"
[[ -f "$keys" ]] || { echo "no recorded run $keys" >&2; exit 2; }

echo "building the game ..."
if ! out=$(dotnet build src/Orvenne -c Release -nologo -v quiet 2>&1); then echo "$out"; exit 1; fi
work=${keep:-$(mktemp -d -t orvenne-recorded.XXXXXX)}
mkdir -p "$work"

busy_pids=()
cleanup() {
  for p in "${busy_pids[@]:-}"; do [[ -n "$p" ]] && kill "$p" 2>/dev/null; done
  stop_own_xvfb
  [[ -z "$keep" ]] && rm -rf "$work"
}
trap cleanup EXIT
for _ in $(seq 1 "$busy"); do (while :; do :; done) & busy_pids+=($!); done

if [[ -z "${DISPLAY:-}" ]]; then start_own_xvfb || exit 1; fi

play() {
  rm -rf "$work/data$1"
  dotnet src/Orvenne/bin/Release/net10.0/Orvenne.dll --lang "$lang" --seed 1 --log-field --log-memory \
    --frames "$frames" --data-dir "$work/data$1" --script-keys "$(cat "$keys")" >"$work/run$1.log" 2>&1
}
if (( together )); then
  play_pids=()
  for i in $(seq 1 "$runs"); do play "$i" & play_pids+=($!); done
  wait "${play_pids[@]}"
else
  for i in $(seq 1 "$runs"); do play "$i"; done
fi

fail=0
for i in $(seq 1 "$runs"); do
  grep 'field:' "$work/run$i.log" | sed 's/.*field:/field:/' >"$work/field$i.log"
  # Memory: the peak resident set of the run, and the resident set at each map change.
  read -r peak worst < <(grep 'memory:' "$work/run$i.log" | awk -v g="$growth" '
    { for (f = 1; f <= NF; f++) { if ($f == "rss") rss = $(f + 1); if ($f == "peak") pk = $(f + 1) }
      if (pk > peak) peak = pk
      if ($0 ~ / map [0-9]+ of game /) { if (last > 0 && (rss - last) * 100 / last > worst) worst = (rss - last) * 100 / last; last = rss } }
    END { printf "%d %.1f\n", peak, worst }')
  verdict=""
  if ! cmp -s "$work/field1.log" "$work/field$i.log"; then verdict="FIELD LOG DIFFERS from run 1"; fail=1; fi
  if (( peak >= limit )); then verdict="${verdict:+$verdict; }PEAK ${peak} MiB >= ${limit}"; fail=1; fi
  if awk -v w="$worst" -v g="$growth" 'BEGIN { exit !(w > g) }'; then verdict="${verdict:+$verdict; }GROWTH ${worst}% > ${growth}%"; fail=1; fi
  verdict=${verdict:-ok}
  echo "run $i: $(wc -l <"$work/field$i.log") field lines, peak ${peak} MiB, largest growth between maps ${worst}%: $verdict"
  # Each line's peak is that of the place before it (the game starts the peak again at every line).
  echo "  peak by place: $(grep 'memory: frame' "$work/run$i.log" | sed 's/.*memory: frame [0-9]* \([^:]*\):.* peak \([0-9]*\) MiB.*/\1 \2/' | awk '
    { if (n++) { printf "%s%s %d", sep, place, $NF; sep = ", " } $NF = ""; sub(/ $/, ""); place = $0 } END { print "" }')"
done
(( fail == 0 )) && echo "all $runs runs agree and stay within ${limit} MiB" || echo "FAILED (logs in ${keep:-a removed folder; rerun with --keep DIR})"
exit $fail
