#!/usr/bin/env bash
# Builds the game and starts it.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

need_packages "${GAME_PACKAGES[@]}"
build app
exec dotnet "$ROOT/artifacts/bin/Pellimor/release/Pellimor.dll"
