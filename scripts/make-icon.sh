#!/usr/bin/env bash
# Writes the game's icon, painted by src/Impasto.Desktop/Rendering/WindowIcon.cs, as the PNG that
# Linux packages install (packaging/linux/). Run it again after changing the icon: a test fails until then.
#   bash scripts/make-icon.sh
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet run --project scripts/icon-png -c Release -v quiet -- 256 packaging/linux/org.impasto.Impasto.png
