#!/usr/bin/env bash
# Runs the game on a stepped clock with virtual devices. With no arguments, lists the commands.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

need_packages "${GAME_PACKAGES[@]}" "${THAI_PACKAGES[@]}"
build tools/playtest
exec dotnet "$ROOT/artifacts/bin/Pellimor.Playtest/release/Pellimor.Playtest.dll" "$@"
