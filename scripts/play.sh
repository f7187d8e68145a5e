#!/usr/bin/env bash
# Builds and starts the game in a window. Options after the script name go to the game
# (see --help), e.g. `bash scripts/play.sh --scene 1 --windowed`.
set -euo pipefail
cd "$(dirname "$0")/.."
bash scripts/install-deps.sh || true
dotnet build src/Impasto.Desktop -c Release -nologo -v quiet -clp:ErrorsOnly
exec dotnet src/Impasto.Desktop/bin/Release/net10.0/Impasto.dll "$@"
