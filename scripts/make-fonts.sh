#!/usr/bin/env bash
# Cuts the fonts the game ships from Debian's Noto packages: Noto Sans (Latin) and the SC and TC
# faces of Noto Sans CJK, each reduced to the characters the compiled text tables use, plus
# OFL.txt, their licence. Run it again whenever a text table changes: a test fails until then.
# Installs what it needs (fonttools and the two font packages) on Debian/Ubuntu.
#   bash scripts/make-fonts.sh
set -euo pipefail
cd "$(dirname "$0")/.."

out=src/Impasto.Game/Content/Fonts
cjk=/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc
latin=/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf
packages=(python3-fonttools fonts-noto-cjk fonts-noto-core)

missing=()
for p in "${packages[@]}"; do dpkg -s "$p" >/dev/null 2>&1 || missing+=("$p"); done
if [ ${#missing[@]} -gt 0 ]; then
  sudo=""
  if [ "$(id -u)" -ne 0 ]; then
    command -v sudo >/dev/null 2>&1 || { echo "make-fonts: run as root (or install sudo) to install: ${missing[*]}" >&2; exit 1; }
    sudo="sudo"
  fi
  echo "make-fonts: installing ${missing[*]}" >&2
  export DEBIAN_FRONTEND=noninteractive
  $sudo apt-get update -qq >/dev/null
  $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi
# Debian's own Python, which the fonttools package is installed for.
python=/usr/bin/python3

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet run --project scripts/font-text -c Release -v quiet -- "$work"

# Beyond the tables, the Latin face keeps whole blocks for names and punctuation typed anywhere:
# Latin-1, Latin Extended-A, general punctuation, the euro and trademark signs and the arrows.
{ cat "$work/latin.txt"; printf '%s\n' U+00A0-017F U+2000-206F U+20AC U+2122 U+2190-2195; } > "$work/latin-all.txt"

face_of() { # the index of a family's face in a collection
  "$python" -c 'import sys
from fontTools.ttLib import TTCollection
for i, f in enumerate(TTCollection(sys.argv[1]).fonts):
    if f["name"].getDebugName(1) == sys.argv[2]: print(i); break
else: sys.exit("no face " + sys.argv[2])' "$1" "$2"
}

# Rasterisers read neither layout tables nor vertical metrics, and draw without hinting.
options=(--layout-features= --no-layout-closure --no-hinting --notdef-outline --name-IDs='*'
  --drop-tables+=GSUB,GPOS,GDEF,BASE,VORG,vhea,vmtx,DSIG,kern)
"$python" -m fontTools.subset "$latin" --unicodes-file="$work/latin-all.txt" "${options[@]}" \
  --output-file="$out/NotoSans-Regular.subset.ttf"
"$python" -m fontTools.subset "$cjk" --font-number="$(face_of "$cjk" 'Noto Sans CJK SC')" --unicodes-file="$work/sc.txt" "${options[@]}" \
  --output-file="$out/NotoSansCJKsc-Regular.subset.otf"
"$python" -m fontTools.subset "$cjk" --font-number="$(face_of "$cjk" 'Noto Sans CJK TC')" --unicodes-file="$work/tc.txt" "${options[@]}" \
  --output-file="$out/NotoSansCJKtc-Regular.subset.otf"

# The licence: each face's copyright line, then the SIL Open Font License as Debian ships it.
{
  echo "The fonts in this folder are subsets of Noto Sans and Noto Sans CJK, cut by scripts/make-fonts.sh."
  echo
  for f in "$out"/*.subset.*; do
    "$python" -c 'import sys
from fontTools.ttLib import TTFont
n = TTFont(sys.argv[1])["name"]
print(sys.argv[1].split("/")[-1] + ": " + n.getDebugName(1) + ", " + n.getDebugName(5).split(";")[0] + ". " + n.getDebugName(0))' "$f"
  done
  echo
  echo "This Font Software is licensed under the SIL Open Font License, Version 1.1."
  echo "This license is copied below, and is also available with a FAQ at: https://openfontlicense.org"
  echo
  # The stand-alone licence paragraph of Debian's copyright file: "License: SIL-1.1" and an indented body.
  "$python" -c 'import sys
for para in open(sys.argv[1], encoding="utf-8").read().split("\n\n"):
    head, _, body = para.partition("\n")
    if head.strip() == "License: SIL-1.1" and body.startswith(" "):
        print("\n".join("" if l.strip() == "." else l[1:] for l in body.splitlines())); break
else: sys.exit("no licence text in " + sys.argv[1])' /usr/share/doc/fonts-noto-cjk/copyright
} > "$out/OFL.txt"

echo "make-fonts: shipped fonts"
for f in "$out"/*.subset.* "$out/OFL.txt"; do
  printf '  %8d bytes  %s\n' "$(stat -c %s "$f")" "$f"
done
