#!/usr/bin/env bash
# Installs the system packages the tests need, builds, runs every test, then six smoke runs of the
# real game window on a virtual screen of its own (a picture of the title, the first map reached by
# keys, a walk on the first map of each game, the quit dialog, a developer page of the gallery tool);
# each says when it starts and ends. With --tests-only: no system packages and no smoke runs, only the
# build and the tests (for a full test run while working).
set -euo pipefail
only=0
case "${1:-}" in
  "") ;;
  --tests-only) only=1 ;;
  *) echo "usage: scripts/run-tests.sh [--tests-only]" >&2; exit 2 ;;
esac
cd "$(dirname "$0")/.."
. scripts/display.sh
# Everything the build, the tests and the smoke runs put in the temporary folder (the test host's
# folders and debug pipes, the build's scratch folders) goes into this run's own folder, removed at
# the end; the folder of a run that was killed is removed by the next run.
tmp=${TMPDIR:-/tmp}
for old in "$tmp"/orvenne-run-tests.*.*; do
  [[ -d $old ]] || continue
  pid=${old#"$tmp"/orvenne-run-tests.}; pid=${pid%%.*}
  if [[ $pid =~ ^[0-9]+$ ]] && ! kill -0 "$pid" 2>/dev/null; then rm -rf "$old"; fi
done
work=$(mktemp -d "$tmp/orvenne-run-tests.$$.XXXXXX")
# The test processes run in process groups of their own; those still running when the script ends go with it.
testers=()
smoker=
# The run's own status stands: a test host that is still stopping can write into the folder while it is
# removed ("Directory not empty"), which under `set -e` would end a passed run with status 1.
cleanup() {
  local status=$? p
  # A host can end between the two kills: the second one failing must not end the passed run with status 1.
  for p in "${testers[@]}" $smoker; do kill -0 "$p" 2>/dev/null && { kill -TERM -- "-$p" 2>/dev/null || true; }; done
  stop_own_xvfb || true
  rm -rf "$work" 2>/dev/null || { sleep 2; rm -rf "$work" 2>/dev/null; } ||
    echo "note: the run's temporary folder $work could not be removed; the next run removes it" >&2
  return $status
}
trap cleanup EXIT
mkdir "$work/tmp"
export TMPDIR="$work/tmp"

if ((!only)); then
  echo "installing what the tests need (system packages) ..."
  scripts/setup-debian.sh --tests
fi
echo "restoring the .NET packages ..."
dotnet restore Orvenne.sln
echo "building (first build: a few minutes) ..."
dotnet build Orvenne.sln -c Release --no-restore --disable-build-servers
# The six smoke runs of the real window, on a virtual screen of their own: they run beside the tests (the
# game's own output goes to the smoke log, the lines that say when each starts and ends to the screen).
smoke() (
  set -e
  trap stop_own_xvfb EXIT
  start_own_xvfb
  run=0
  begin() { run=$((run + 1)); echo "smoke run $run of 6: $1 ..." >&3; }
  ended() { echo "smoke run $run of 6: passed" >&3; }
  game() { dotnet run -c Release --no-build --project src/Orvenne -- "$@"; }
  shot="$work/smoke.png"
  begin "the window for 120 frames, its picture must not be blank"
  game --frames 120 --screenshot "$shot" --data-dir "$work/data"
  dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$shot"
  ended

  # Scripted keys: New Game, the first game, past the notice, Start; the shot shows the first map.
  field="$work/field.png"
  begin "New Game by scripted keys, 900 frames, a picture of the first map"
  game --frames 900 --screenshot "$field" --data-dir "$work/data-field" --script-keys "320:Enter,500:Enter,600:Enter,720:Enter"
  dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$field"
  ended
  # Smoke walks with the field log: the hero's cell must change on the first map of each game, and in
  # the first game the door of Ash's house must take him out (a jump of more than one cell or a new map).
  walk() { # LOG ARGS...: runs the game with the field log and keeps its lines
    local log=$1; shift
    game --frames "$1" --data-dir "$work/data-walk-$2" --log-field --script-keys "$3" 2>&1 | grep 'field: ' > "$log" || true
  }
  moved() { awk '/field: game/ {print $6, $8}' "$1" | sort -u | wc -l; }
  door() { awk '/field: game/ { split($8, c, ","); if (n++ && ($6 != m || (c[1]-x)^2 + (c[2]-y)^2 > 4)) d = 1; m = $6; x = c[1]; y = c[2] } END { print d + 0 }' "$1"; }
  enters() { local k="" f; for f in $(seq "$1" 50 "$2"); do k="$k,$f:Enter"; done; echo "${k#,}"; }
  begin "a walk of 1,900 frames on the first game's first map and out of Ash's door"
  walk "$work/walk1.log" 1900 1 "320:Enter,500:Enter,600:Enter,720:Enter,$(enters 1000 1500),1600-1635:Down,1660-1669:Right,1690-1790:Down"
  if [[ $(moved "$work/walk1.log") -lt 3 || $(door "$work/walk1.log") -ne 1 ]]; then
    echo "smoke walk of the first game failed:" >&3; cat "$work/walk1.log" >&3; exit 1
  fi
  ended
  begin "a walk of 2,000 frames on the second game's first map"
  walk "$work/walk2.log" 2000 2 "320:Enter,500:Right,530:Enter,600:Enter,720:Enter,$(enters 800 1700),1800-1900:Down,1920-1990:Left"
  if [[ $(moved "$work/walk2.log") -lt 3 ]]; then
    echo "smoke walk of the second game failed:" >&3; cat "$work/walk2.log" >&3; exit 1
  fi
  ended
  # The back key on the title opens the end dialog; "Yes" must end the program by itself.
  begin "Esc on the title and Yes: the program must end by itself"
  timeout 120 dotnet run -c Release --no-build --project src/Orvenne -- \
    --data-dir "$work/data-quit" --script-keys "300:Escape,360:Left,400:Enter"
  ended
  # The developer pages are a tool of their own: a page starts as docs/developer-tools.md says.
  page="$work/page.png"
  begin "the gallery tool's widgets page for 120 frames, its picture must not be blank"
  dotnet run -c Release --no-build --project tools/Orvenne.Gallery -- --gallery widgets --frames 120 --screenshot "$page" --data-dir "$work/data-page"
  dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$page"
  ended
)
# The game's tests run in several test processes side by side that share one list of the test cases: each
# runs the next case no other has claimed (ORVENNE_TEST_CLAIMS, see tests/Orvenne.Tests/TestSupport/TestClaims.cs).
# Most of them use the game's class-wide state and run one at a time within a process. The other test
# projects run beside them.
processes=${ORVENNE_TEST_PROCESSES:-4}
if ! [[ $processes =~ ^[1-9][0-9]*$ ]]; then echo "ORVENNE_TEST_PROCESSES=$processes: give a number of test processes, 1 or more" >&2; exit 2; fi
echo "running the tests in $processes+1 test processes (about five minutes; a line of progress every 30 seconds) ..."
mkdir "$work/claims"
set +e
set -m
if ((!only)); then
  echo "smoke runs of the real window on a virtual screen beside the tests (six runs, the two walks about a minute each) ..."
  { smoke 3>&1 > "$work/smoke.log" 2>&1; echo $? > "$work/rc-smoke.new"; mv "$work/rc-smoke.new" "$work/rc-smoke"; } &
  smoker=$!
fi
# Each test process writes its exit status to a file of its own when it ends: waiting on a process id is not
# safe here, as on a busy machine the shell's next child may take the id of one that has ended, and the shell
# then forgets the status it kept for it ("not a child of this shell").
start_tester() {
  local i=${#testers[@]}
  ( "$@" > "$work/test-$i.log" 2>&1; echo $? > "$work/rc-$i.new"; mv "$work/rc-$i.new" "$work/rc-$i" ) &
  testers+=($!)
}
other_projects() {
  local p status=0
  for p in tests/Orvenne.Engine.Tests tests/Orvenne.ContentBuilder.Tests tests/Orvenne.ScriptAssembler.Tests; do
    dotnet test "$p" -c Release --no-build --logger "console;verbosity=normal" || status=1
  done
  return $status
}
for k in $(seq "$processes"); do
  start_tester env ORVENNE_TEST_CLAIMS="$work/claims" dotnet test tests/Orvenne.Tests -c Release --no-build \
    --logger "console;verbosity=normal"
done
start_tester other_projects
set +m
logs() { cat "$work"/test-*.log; }
# A test process is running while it has written no status and its process is there.
running() { local i; for i in "${!testers[@]}"; do [[ ! -e $work/rc-$i ]] && kill -0 "${testers[$i]}" 2>/dev/null && return 0; done; return 1; }
start=$SECONDS
while running; do
  for _ in $(seq 30); do sleep 1; running || break; done
  running || break
  t=$((SECONDS - start))
  echo "tests: $(logs | grep -acE '^ +Passed ') passed, $(logs | grep -acE '^ +Failed ') failed after $((t / 60)) min $((t % 60)) s ..."
done
rc=0
bad=()
names=()
for k in $(seq "$processes"); do names+=("game tests, process $k"); done
names+=("engine, content builder and script assembler tests")
for i in "${!testers[@]}"; do
  status=$(cat "$work/rc-$i" 2>/dev/null || echo "none written")
  if [[ $status != 0 ]]; then rc=1; bad+=("${names[$i]}: exit status $status"); fi
done
t=$((SECONDS - start))
# What the run said, without a line per passed test and without the game's own log lines (a recorded run
# alone logs thousands of key presses); the whole log, those lines with it, stays in TestResults/.
log="$work/test.log"
logs > "$log"
mkdir -p TestResults
cp "$log" TestResults/test-run.log
grep -avE '^ +Passed |^\[(info|warn|error|debug)\] ' "$log"
echo "the whole test log, with the game's log lines of every test: TestResults/test-run.log"
echo "the tests took $((t / 60)) min $((t % 60)) s"
set -e
# The summary of each test process: "Passed: N" and, when some failed, "Failed: N".
passed=$({ grep -aoE '^ +Passed: +[0-9]+' "$log" || true; } | awk '{s+=$2} END {print s+0}')
failed=$({ grep -aoE '^ +Failed: +[0-9]+' "$log" || true; } | awk '{s+=$2} END {print s+0}')
if [[ $rc -ne 0 ]]; then
  # A process can end badly with every test it ran passed (its host stopped, or it was killed): say which.
  printf '%s\n' "${bad[@]}"
  echo "tests: $passed passed, $failed failed"; exit $rc
fi
if [[ -n $smoker ]]; then
  while [[ ! -e $work/rc-smoke ]] && kill -0 "$smoker" 2>/dev/null; do sleep 1; done
  if [[ $(cat "$work/rc-smoke" 2>/dev/null) != 0 ]]; then
    echo "a smoke run failed; what the game said:"; grep -vE '^\[(info|debug)\] ' "$work/smoke.log" | tail -40
    echo "tests: $passed passed, $failed failed; a smoke run failed"; exit 1
  fi
  passed=$((passed + 6))
fi

echo "tests: $passed passed, $failed failed"
