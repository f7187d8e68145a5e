#!/usr/bin/env bash
# Installs the system packages the game uses on Debian/Ubuntu: the GL driver (the game ships its
# own fonts); with --tests also what the tests use: a virtual X screen for window tests, tools to
# drive and capture it, and the Noto CJK collection the system-font fallback is tested against.
# Safe to run again.
set -euo pipefail

packages=(libgl1-mesa-dri)
if [ "${1:-}" = "--tests" ]; then packages+=(xvfb xauth xdotool imagemagick fonts-noto-cjk); fi

missing=()
for p in "${packages[@]}"; do
  dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

if ! command -v apt-get >/dev/null 2>&1; then
  echo "install-deps: not a Debian-like system; please install: ${missing[*]}" >&2
  exit 0
fi

sudo=""
if [ "$(id -u)" -ne 0 ]; then
  if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    sudo="sudo -n"
  else
    echo "install-deps: run as root (or with sudo) to install: ${missing[*]}" >&2
    exit 0
  fi
fi

echo "install-deps: installing ${missing[*]}" >&2
export DEBIAN_FRONTEND=noninteractive
$sudo apt-get update -qq >/dev/null || true
$sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
