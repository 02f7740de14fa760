#!/usr/bin/env bash
# Sets up a fresh Debian machine (system packages) and runs the game. Extra arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")/.."
scripts/setup-debian.sh
if [[ -z "${DISPLAY:-}" && -z "${WAYLAND_DISPLAY:-}" ]]; then
  exec xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project src/Orvenne -- "$@"
fi
exec dotnet run -c Release --project src/Orvenne -- "$@"
