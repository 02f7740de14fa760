#!/usr/bin/env bash
# Sets up a fresh Debian machine, runs every test, then smoke runs of the real window on a virtual
# screen of its own that must write non-blank screenshots. Leaves nothing behind in the temp folder.
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/display.sh
work=$(mktemp -d -t orvenne-run-tests.XXXXXX)
cleanup() { stop_own_xvfb; rm -rf "$work"; }
trap cleanup EXIT

echo "installing what the tests need (system packages) ..."
scripts/setup-debian.sh --tests
echo "restoring the .NET packages ..."
dotnet restore Orvenne.sln
echo "building (first build: a few minutes) ..."
dotnet build Orvenne.sln -c Release --no-restore
echo "running the tests ..."
log="$work/test.log"
set +e
dotnet test Orvenne.sln -c Release --no-build 2>&1 | tee "$log"
rc=${PIPESTATUS[0]}
set -e
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
if [[ $rc -ne 0 ]]; then echo "tests: $passed passed, $failed failed"; exit $rc; fi

echo "smoke runs of the real window on a virtual screen ..."
start_own_xvfb
game() { dotnet run -c Release --no-build --project src/Orvenne -- "$@"; }
shot="$work/smoke.png"
game --frames 120 --screenshot "$shot" --data-dir "$work/data"
dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$shot"
passed=$((passed + 1))

# Scripted keys: New Game, the first game, past the notice, Start; the shot shows the first map.
field="$work/field.png"
game --frames 900 --screenshot "$field" --data-dir "$work/data-field" --script-keys "320:Enter,500:Enter,600:Enter,720:Enter"
dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$field"
passed=$((passed + 1))
# The back key on the title opens the end dialog; "Yes" must end the program by itself.
timeout 120 dotnet run -c Release --no-build --project src/Orvenne -- \
  --data-dir "$work/data-quit" --script-keys "300:Escape,360:Left,400:Enter"
passed=$((passed + 1))
echo "tests: $passed passed, $failed failed"
