#!/usr/bin/env bash
# Sets up a fresh Debian machine, runs every test, then a smoke run of the real window under Xvfb
# that must write a non-blank screenshot.
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/setup-debian.sh --tests
dotnet restore Orvenne.sln
dotnet build Orvenne.sln -c Release --no-restore
log=$(mktemp)
set +e
dotnet test Orvenne.sln -c Release --no-build 2>&1 | tee "$log"
rc=${PIPESTATUS[0]}
set -e
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
rm -f "$log"
if [[ $rc -ne 0 ]]; then echo "tests: $passed passed, $failed failed"; exit $rc; fi

shot=$(mktemp -d)/smoke.png
# A null sound sink lets the real audio device open on a machine without sound hardware.
printf 'pcm.!default { type null }\nctl.!default { type hw card 0 }\n' > "$(dirname "$shot")/asound.conf"
ALSA_CONFIG_PATH="$(dirname "$shot")/asound.conf" xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Orvenne -- \
  --frames 120 --screenshot "$shot" --data-dir "$(dirname "$shot")/data"
dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$shot"
passed=$((passed + 1))

# Scripted keys: New Game, the first game, past the notice, Start; the shot shows the first map.
field="$(dirname "$shot")/field.png"
ALSA_CONFIG_PATH="$(dirname "$shot")/asound.conf" xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Orvenne -- \
  --frames 900 --screenshot "$field" --data-dir "$(dirname "$shot")/data-field" \
  --script-keys "320:Enter,500:Enter,600:Enter,720:Enter"
dotnet run -c Release --no-build --project tools/Orvenne.ContentBuilder -- --check-png "$field"
passed=$((passed + 1))
# The back key on the title opens the end dialog; "Yes" must end the program by itself.
ALSA_CONFIG_PATH="$(dirname "$shot")/asound.conf" timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Orvenne -- \
  --data-dir "$(dirname "$shot")/data-quit" --script-keys "300:Escape,360:Left,400:Enter"
passed=$((passed + 1))
echo "tests: $passed passed, $failed failed"
