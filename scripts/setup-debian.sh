#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, only those that are missing (through
# apt-get: as root, or with sudo). Usage: scripts/setup-debian.sh [--tests]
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
  sudo=""
  if [[ $(id -u) -ne 0 ]]; then
    if ! command -v sudo >/dev/null; then
      echo "missing system packages: ${missing[*]}" >&2
      echo "installing them needs root: run this script as root (su -c 'scripts/setup-debian.sh'), or install sudo" >&2
      exit 1
    fi
    sudo="sudo"
  fi
  echo "installing system packages: ${missing[*]} ..."
  $sudo apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi
