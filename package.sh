#!/usr/bin/env bash
# Makes an archive of the game in dist/ for each platform named, or for all three: a folder that needs no .NET, with the fonts,
# the licences, the icons and a README for the player.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

platforms=("$@")
((${#platforms[@]})) || platforms=(linux-x64 win-x64 osx-arm64)

if ! command -v dpkg >/dev/null; then
  echo "The fonts and their licences are taken from Debian packages, so package the game on Debian or Ubuntu." >&2
  exit 1
fi
need_packages "${FONT_PACKAGES[@]}" librsvg2-bin icoutils icnsutils zip

TEMPLATES="$ROOT/scripts/package"
VERSION=$(dotnet msbuild "$ROOT/app" -getProperty:GameVersion)
ICONS="$ROOT/artifacts/package/icons"

# The icon at the sizes that each desktop asks for, drawn from the one picture.
make_icons() {
  local size
  rm -rf "$ICONS"
  for size in 16 24 32 48 64 128 256 512; do
    mkdir -p "$ICONS/hicolor/${size}x$size/apps"
    rsvg-convert --width "$size" --height "$size" "$ROOT/assets/sprites/Title/icon.svg" -o "$ICONS/hicolor/${size}x$size/apps/pellimor.png"
  done
  icotool --create --raw="$ICONS/hicolor/256x256/apps/pellimor.png" -o "$ICONS/Pellimor.ico" \
    "$ICONS"/hicolor/{16x16,24x24,32x32,48x48,64x64}/apps/pellimor.png
  # png2icns puts each picture in the slot for its width.
  png2icns "$ICONS/Pellimor.icns" "$ICONS"/hicolor/{16x16,32x32,48x48,128x128,256x256,512x512}/apps/pellimor.png >/dev/null
}

# write_readme FILE PLATFORM DATA-FOLDER: the player's README, in the line endings of the player's system.
write_readme() {
  local text
  text=$(cat "$TEMPLATES/readme-$2.txt" "$TEMPLATES/readme-common.txt")
  text=${text//@VERSION@/$VERSION}
  text=${text//@DATA@/$3}
  if [[ $2 == windows ]]; then
    printf '%s\n' "$text" | sed 's/$/\r/' >"$1"
  else
    printf '%s\n' "$text" >"$1"
  fi
}

copy_fonts() {
  local package
  mkdir -p "$1/fonts"
  for package in "${FONT_PACKAGES[@]}"; do
    # The game sets all text in bold, where a family has it.
    dpkg -L "$package" | grep -E '\.(ttf|otf|ttc)$' | grep -vE -- '-(Light|Regular|Medium)\.|Oblique|/Loma\.' | xargs cp -t "$1/fonts"
    cp "/usr/share/doc/$package/copyright" "$1/licences/$package.txt"
  done
  cp /usr/share/common-licenses/{Apache-2.0,GPL-2,GPL-3} "$1/licences"
}

# write_licence FILE TITLE COPYRIGHT EXPRESSION: a licence that is named but not shipped, from its text in scripts/licences.
write_licence() {
  local text="$ROOT/scripts/licences/$4.txt"
  if [[ ! -f $text ]]; then
    echo "$2 is under '$4', which has no text in scripts/licences: add it there." >&2
    exit 1
  fi
  { printf '%s\n%s\n\n' "$2" "$3"; cat "$text"; } >"$1"
}

# copy_library_licences PROGRAM-FOLDER LICENCES-FOLDER: the licence files that each library and the runtime come with, or the
# licence that a library only names.
copy_library_licences() {
  local cache library id folder file nuspec copyright shipped
  cache=$(dotnet nuget locals global-packages --list | cut -d' ' -f2-)
  for library in $(grep -oE '"[A-Za-z0-9.-]+/[0-9.]+":' "$1/Pellimor.deps.json" | tr -d '":' | sed 's/^runtimepack\.//' | sort -u); do
    id=${library%/*} folder="$cache/${library,,}" shipped=false
    # Our own projects are in the list too, and have no folder there.
    [[ -d $folder ]] || continue
    for file in "$folder"/{LICENSE*,THIRD-PARTY-NOTICES*}; do
      [[ ! -f $file ]] || { install -m 644 "$file" "$2/$id-${file##*/}"; shipped=true; }
    done
    if [[ $shipped == false ]]; then
      nuspec=$(cat "$folder"/*.nuspec) copyright=$(field copyright)
      write_licence "$2/$id-LICENSE.txt" "$library, by $(field authors)" "${copyright:-Copyright (c) its authors}" "$(field license)"
    fi
  done
  cp "$ROOT/scripts/licences/SDL3.txt" "$2/SDL3-LICENSE.txt"
  write_licence "$2/FluidR3-LICENSE.txt" "The Fluid (R3) General MIDI sound font, whose instruments play the music and sounds" \
    "Copyright (c) 2000-2002, 2008 Frank Wen; 2008 Toby Smithe" MIT
}

# field NAME: the text of an element of the nuspec in $nuspec.
field() { grep -oP "<$1( [^>]*)?>\K[^<]*" <<<"$nuspec" | head -1 || true; }

# publish PLATFORM FOLDER: the program, its runtime and its libraries, without the runtime's debugging tools.
publish() {
  # Compiling ahead of time shortens the start; the compiler for it runs for the machine's own platform only. The program and the
  # runtime are compiled as one, so that the runtime's generic code over the game's own types is compiled ahead of time too.
  local ahead_of_time icon=()
  ahead_of_time=$([[ $1 == linux-x64 && $(uname -m) == x86_64 ]] && echo true || echo false)
  [[ $1 != win-* ]] || icon=(-p:ApplicationIcon="$ICONS/Pellimor.ico")
  dotnet publish "$ROOT/app" --configuration Release --runtime "$1" --self-contained --verbosity quiet --output "$2" \
    --artifacts-path "$ROOT/artifacts/package/$1" -p:PublishReadyToRun="$ahead_of_time" \
    -p:PublishReadyToRunComposite="$ahead_of_time" -p:DebugType=none "${icon[@]}"
  find "$2" \( -name '*.pdb' -o -name 'createdump*' -o -name '*mscordbi.*' -o -name '*mscordaccore*' \
    -o -name 'Microsoft.DiaSymReader.Native.*' \) -delete
}

# add_game_files FOLDER PROGRAM-FOLDER: what the program reads beside it, and what a player may want to read.
add_game_files() {
  mkdir -p "$1/licences"
  cp -r "$ROOT/assets" "$1/assets"
  cp "$ROOT/docs/credits.md" "$1/licences"
  copy_fonts "$1"
  copy_library_licences "$2" "$1/licences"
}

make_icons
mkdir -p "$ROOT/dist"
for platform in "${platforms[@]}"; do
  name="Pellimor-$VERSION-${platform/osx/macos}"
  stage="$ROOT/artifacts/package/stage/$name"
  rm -rf "$stage" "$ROOT/dist/$name".*
  case $platform in
    linux-*)
      publish "$platform" "$stage"
      add_game_files "$stage" "$stage"
      mkdir "$stage/icons"
      cp -r "$ICONS/hicolor" "$stage/icons"
      install -m 644 "$TEMPLATES/pellimor.desktop" "$stage"
      install -m 755 "$TEMPLATES/add-to-menu.sh" "$stage"
      write_readme "$stage/README.txt" linux '~/.local/share/Pellimor (or $XDG_DATA_HOME/Pellimor, where that is set)'
      tar -czf "$ROOT/dist/$name.tar.gz" -C "${stage%/*}" "$name"
      archive="$name.tar.gz"
      ;;
    win-*)
      publish "$platform" "$stage"
      add_game_files "$stage" "$stage"
      write_readme "$stage/README.txt" windows '%APPDATA%\Pellimor (type it into the address bar of File Explorer)'
      (cd "${stage%/*}" && zip -qr "$ROOT/dist/$name.zip" "$name")
      archive="$name.zip"
      ;;
    osx-*)
      contents="$stage/Pellimor.app/Contents"
      publish "$platform" "$contents/MacOS"
      add_game_files "$contents/Resources" "$contents/MacOS"
      cp "$ICONS/Pellimor.icns" "$contents/Resources"
      sed "s/@VERSION@/$VERSION/g" "$TEMPLATES/Info.plist" >"$contents/Info.plist"
      printf 'APPL????' >"$contents/PkgInfo"
      write_readme "$stage/README.txt" macos '~/Library/Application Support/Pellimor'
      # zip keeps the executable's mode, which the system's own unzipping restores.
      (cd "${stage%/*}" && zip -qry "$ROOT/dist/$name.zip" "$name")
      archive="$name.zip"
      ;;
  esac
  echo "Made dist/$archive ($(du -h "$ROOT/dist/$archive" | cut -f1))"
done
