#!/usr/bin/env bash
# Runs every test of the solution and the formatting check, and ends with one line "N passed, N failed".
# Window tests (Category=Window) start their own virtual X screen; they skip with a message where none can start.
# The quick lane without them: dotnet test Impasto.sln -c Release --filter "Category!=Window"
set -uo pipefail
cd "$(dirname "$0")/.."

bash scripts/install-deps.sh --tests || echo "test: could not install system packages; window tests may skip" >&2

results="$(mktemp -d)"
trap 'rm -rf "$results"' EXIT

dotnet build Impasto.sln -c Release -nologo -v quiet -clp:ErrorsOnly
build=$?
if [ $build -ne 0 ]; then
  echo "0 passed, 1 failed"
  exit 1
fi

dotnet test Impasto.sln -c Release --no-build -nologo -v quiet \
  --logger "trx;LogFilePrefix=run" --results-directory "$results"
status=$?

passed=0
failed=0
for f in "$results"/*.trx; do
  [ -f "$f" ] || continue
  p=$(grep -o '<Counters [^>]*' "$f" | grep -o 'passed="[0-9]*"' | grep -o '[0-9]*')
  x=$(grep -o '<Counters [^>]*' "$f" | grep -o ' failed="[0-9]*"' | grep -o '[0-9]*')
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${x:-0}))
done

# Formatting is checked like a test: one more pass or failure.
if dotnet format Impasto.sln --verify-no-changes -v quiet; then
  passed=$((passed + 1))
else
  echo "test: dotnet format found unformatted files (run: dotnet format Impasto.sln)" >&2
  failed=$((failed + 1))
fi

# The release build, once, for this machine's platform: it must package and start (its own smoke run).
if [ "${IMPASTO_SKIP_PUBLISH:-0}" != "1" ] && [ "$(uname -s)-$(uname -m)" = "Linux-x86_64" ]; then
  if bash scripts/publish.sh "$results/publish" linux-x64 > "$results/publish.log" 2>&1 && grep -q "state hash" "$results/publish.log"; then
    passed=$((passed + 1))
  else
    cat "$results/publish.log" >&2
    echo "test: the release build failed" >&2
    failed=$((failed + 1))
  fi
fi

if [ $status -ne 0 ] && [ $failed -eq 0 ]; then
  # The runner failed without a failing test (a crash or a missing result file).
  failed=1
fi
echo "$passed passed, $failed failed"
[ $failed -eq 0 ]
