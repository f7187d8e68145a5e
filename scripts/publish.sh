#!/usr/bin/env bash
# Builds the packages a player downloads: for each platform one self-contained, compressed
# executable with the .NET runtime and Raylib's native library inside, precompiled to native
# code (ReadyToRun), with no XML docs or debug symbols. Ends with a smoke run of the Linux
# build and the size of each package.
#   bash scripts/publish.sh [OUTPUT_FOLDER] [RID ...]   (default: artifacts, and every platform)
set -euo pipefail
cd "$(dirname "$0")/.."

out="${1:-artifacts}"
shift || true
if [ $# -gt 0 ]; then rids=("$@"); else rids=(linux-x64 win-x64 osx-x64 osx-arm64); fi
version="$(grep -o '<Version>[^<]*' Directory.Build.props | head -1 | cut -d'>' -f2)"
mkdir -p "$out"

for rid in "${rids[@]}"; do
  echo "publish: $rid"
  dotnet publish src/Impasto.Desktop/Impasto.Desktop.csproj -c Release -r "$rid" --self-contained true -nologo -v quiet \
    -p:PublishSingleFile=true -p:EnableCompressionInSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true \
    -p:PublishReadyToRun=true -p:DebugType=none -p:DebugSymbols=false -p:GenerateDocumentationFile=false \
    -o "$out/impasto-$version-$rid"
  # The package is the executable and the licences; nothing a player does not need.
  find "$out/impasto-$version-$rid" -type f \( -name '*.pdb' -o -name '*.xml' -o -name '*.dbg' \) -delete
  cp LICENSE THIRD-PARTY-NOTICES.md src/Impasto.Game/Content/Fonts/OFL.txt "$out/impasto-$version-$rid/"
  # Linux desktops find the game through its .desktop entry, AppStream metainfo and icon, which installers place
  # in share/applications, share/metainfo and share/icons/hicolor/256x256/apps.
  case "$rid" in linux-*) cp packaging/linux/* "$out/impasto-$version-$rid/" ;; esac
done

linux="$out/impasto-$version-linux-x64/Impasto"
if [ -x "$linux" ]; then
  echo "publish: smoke run of $linux"
  IMPASTO_CONFIG_DIR="$(mktemp -d)" XDG_STATE_HOME="$(mktemp -d)" "$linux" --headless --scene 2 --quit-after 5 --seed 1
  # The fonts travel inside the executable: a window run with the machine's fonts shut out must find all three.
  if command -v xvfb-run >/dev/null 2>&1; then
    echo "publish: window smoke run of $linux on its own fonts"
    log="$(IMPASTO_SYSTEM_FONTS=off IMPASTO_CONFIG_DIR="$(mktemp -d)" XDG_STATE_HOME="$(mktemp -d)" \
      xvfb-run -a -s "-screen 0 1280x720x24" "$linux" --windowed --scene 0 --quit-after 1 2>&1)" || { echo "$log" >&2; exit 1; }
    echo "$log" | grep "FONT" | sed 's/^/  /'
    if echo "$log" | grep -q "FONTS:"; then echo "publish: the package's own fonts did not load" >&2; exit 1; fi
  fi
fi

echo "publish: fonts inside each package"
for f in src/Impasto.Game/Content/Fonts/*.subset.*; do
  printf '  %6d KB  %s\n' "$(( $(stat -c %s "$f") / 1024 ))" "$(basename "$f")"
done
echo "publish: packages"
for rid in "${rids[@]}"; do
  dir="$out/impasto-$version-$rid"
  [ -d "$dir" ] && du -sh "$dir" | sed 's/^/  /'
done
