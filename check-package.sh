#!/usr/bin/env bash
# Unpacks each archive in dist/ into a fresh folder and starts it as a player would: on a clean path, with a new home, from the
# title into the first street scene. Linux runs natively and Windows under Wine, where it is installed; the macOS application is
# checked but not run. Screenshots go to dist/check/.
# Usage: check-package.sh [ARCHIVE...]
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

archives=("$@")
((${#archives[@]})) || mapfile -t archives < <(find "$ROOT/dist" -maxdepth 1 -name 'Pellimor-*.tar.gz' -o -maxdepth 1 -name 'Pellimor-*.zip')
((${#archives[@]})) || { echo "There is nothing in dist/ to check: run ./package.sh first." >&2; exit 1; }

if [[ -z ${DISPLAY:-} ]]; then
  need_packages xvfb xauth xdotool x11-utils imagemagick unzip file python3
  exec xvfb-run --auto-servernum --server-args="-screen 0 1280x800x24" "$0" "${archives[@]}"
fi

SHOTS="$ROOT/dist/check"
mkdir -p "$SHOTS"
work=$(mktemp -d)
game=
trap '[[ -z $game ]] || kill "$game" 2>/dev/null; rm -rf "$work"' EXIT
failures=0

fail() {
  echo "  FAILED: $1" >&2
  [[ ! -f ${log:-} ]] || sed 's/^/    /' "$log" | tail -20 >&2
  failures=$((failures + 1))
}

shot() { import -window root "$SHOTS/$1.png"; echo "  screenshot: dist/check/$1.png"; }

# wait_for TEXT SECONDS: waits until the game's log holds the text.
wait_for() {
  local i
  for ((i = 0; i < $2; i++)); do
    [[ -f $log ]] && grep -qF "$1" "$log" && return 0
    kill -0 "$game" 2>/dev/null || return 1
    sleep 1
  done
  return 1
}

# play NAME COMMAND...: starts the game, shows the title, starts a new game with the keys and waits for the street.
play() {
  local name=$1 window
  shift
  "$@" >"$work/$name.out" 2>&1 &
  game=$!
  window=$(timeout 120 xdotool search --sync --onlyvisible --name '^Pellimor$' | head -1) || { fail "no window opened"; return; }
  wait_for "Loaded scene TitleScene" 60 || { fail "the title did not load"; return; }
  sleep 3
  shot "$name-title"
  xprop -id "$window" _NET_WM_ICON | grep -q 'Icon (' && echo "  the window has its icon" || fail "the window has no icon"

  xdotool windowfocus --sync "$window" 2>/dev/null || true
  # Enter takes the first choice of each screen in turn: start, the first slot, a difficulty; then it reads the opening.
  for _ in {1..60}; do
    grep -qF "Loaded scene PlayScene" "$log" 2>/dev/null && break
    kill -0 "$game" 2>/dev/null || break
    xdotool key Return
    sleep 1
  done
  wait_for "Loaded scene PlayScene" 5 || { fail "the keys did not bring the first street scene"; return; }
  # The morning's story, then the corner itself, until Enter uses what the boy faces there.
  for _ in {1..60}; do
    grep -qF "Acting with" "$log" && break
    xdotool key Return
    sleep 0.8
  done
  # That is the cooler box, whose window would hide the street.
  if grep -qF "Acting with" "$log"; then
    xdotool key Escape
    sleep 1
  fi
  shot "$name-street"

  kill -0 "$game" 2>/dev/null || { fail "the game has stopped: $(tail -3 "$work/$name.out")"; return; }
  kill "$game"
  wait "$game" 2>/dev/null || true
  game=
  ! grep -E ' (Warning|Error): ' "$log" >&2 || fail "the log is not clean"
}

check_linux() {
  local folder=$1 home="$work/linux-home"
  mkdir -p "$home"
  [[ -x $folder/Pellimor && -x $folder/add-to-menu.sh ]] || fail "the executable bits were lost"
  if XDG_DATA_HOME="$home/menu" "$folder/add-to-menu.sh" >/dev/null &&
    [[ -f $home/menu/applications/pellimor.desktop && -f $home/menu/icons/hicolor/256x256/apps/pellimor.png ]]; then
    echo "  add-to-menu.sh puts the game and its icon in the menu"
  else
    fail "add-to-menu.sh did not put the game in the menu"
  fi
  log="$home/.local/share/Pellimor/log.txt"
  # No SDK and no .NET on the path, a home of its own, and a locale whose numbers and letters differ from English ones.
  play linux env -i HOME="$home" PATH=/usr/bin:/bin DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" LANG=tr_TR.UTF-8 "$folder/Pellimor"
}

check_windows() {
  local folder=$1 prefix="$work/wine"
  if ! command -v wine >/dev/null; then
    echo "  skipped: Wine is not installed (apt-get install wine wine64)"
    return
  fi
  export WINEPREFIX=$prefix WINEDEBUG=-all
  # Without these two, a new prefix offers to download Wine's own .NET and browser, and waits for an answer.
  WINEDLLOVERRIDES="mscoree,mshtml=" wineboot --init >/dev/null 2>&1
  log=$(find "$prefix/drive_c/users" -maxdepth 1 -mindepth 1 -type d ! -name Public | head -1)/AppData/Roaming/Pellimor/log.txt
  play windows wine "$folder/Pellimor.exe"
  wineserver --kill 2>/dev/null || true
}

check_macos() {
  local app="$1/Pellimor.app" binary
  python3 -c 'import plistlib, sys
p = plistlib.load(open(sys.argv[1], "rb"))
for key in "CFBundleIdentifier", "CFBundleShortVersionString", "CFBundleIconFile", "NSHighResolutionCapable", "LSMinimumSystemVersion":
    assert key in p, key
print("  Info.plist is well formed: " + p["CFBundleIdentifier"] + " " + p["CFBundleShortVersionString"])' "$app/Contents/Info.plist" ||
    fail "Info.plist is not a valid property list"
  [[ -x $app/Contents/MacOS/Pellimor ]] || fail "the executable bit was lost"
  [[ -f $app/Contents/Resources/Pellimor.icns && -d $app/Contents/Resources/assets ]] || fail "the resources are missing"
  while IFS= read -r binary; do
    file -b "$binary" | grep -q 'arm64' || fail "${binary#"$app"/} has no arm64 code"
  done < <(find "$app/Contents/MacOS" -type f \( -name '*.dylib' -o -name Pellimor \))
  echo "  every native library has arm64 code; the application was not run"
}

for archive in "${archives[@]}"; do
  folder="$work/$(basename "$archive")"
  mkdir -p "$folder"
  echo "$(basename "$archive"):"
  case $archive in
    *.tar.gz) tar -xzf "$archive" -C "$folder" ;;
    *.zip) unzip -q "$archive" -d "$folder" ;;
  esac
  folder=$(find "$folder" -mindepth 1 -maxdepth 1 -type d)
  before=$failures
  case $archive in
    *linux*) check_linux "$folder" ;;
    *win*) check_windows "$folder" ;;
    *macos*) check_macos "$folder" ;;
  esac
  ((failures > before)) || echo "  passed"
done
((failures == 0))
