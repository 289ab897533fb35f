#!/usr/bin/env bash
# Runs every test, then the real game in a real window. The last line is "N passed, N failed".
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

need_packages "${GAME_PACKAGES[@]}" "${THAI_PACKAGES[@]}" xvfb xauth xdotool
build Pellimor.slnx

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

status=0
dotnet test "$ROOT/tests" --configuration Release --no-build --results-directory "$results" --logger "trx;LogFileName=tests.trx" || status=$?
count() { grep -so "<Counters .*" "$results/tests.trx" | grep -o " $1=\"[0-9]*\"" | tr -dc 0-9 || echo 0; }
passed=$(count passed)
failed=$(count failed)
# A test host that crashes has failed, whatever it counted before.
((status == 0 || failed > 0)) || failed=1

game="$ROOT/artifacts/bin/Pellimor/release/Pellimor.dll"
if xvfb-run --auto-servernum --server-args="-screen 0 1280x800x24" "$ROOT/tests/smoke.sh" dotnet "$game"; then
  passed=$((passed + 1))
else
  failed=$((failed + 1))
fi

echo "$passed passed, $failed failed"
((failed == 0))
