#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, only those that are missing.
# Usage: scripts/setup-debian.sh [--tests]
set -euo pipefail
pkgs=(fonts-dotgothic16 fonts-mplus fontconfig libgl1 libegl1 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1 libasound2)
# A machine without a display (CI, a server) runs the window under Xvfb.
if [[ "${1:-}" == "--tests" || -z "${DISPLAY:-}" ]]; then pkgs+=(xvfb xauth); fi
# The map editor: a test re-saves a map source through it (it runs without a display).
if [[ "${1:-}" == "--tests" ]]; then pkgs+=(tiled); fi
missing=()
for p in "${pkgs[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if ((${#missing[@]})); then
  sudo=""; [[ $(id -u) -ne 0 ]] && sudo="sudo"
  echo "installing system packages: ${missing[*]} ..."
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi
