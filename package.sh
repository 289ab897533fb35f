#!/usr/bin/env bash
# Makes a self-contained folder of the game in dist/ for each platform named, or for all three.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

platforms=("$@")
((${#platforms[@]})) || platforms=(linux-x64 win-x64 osx-arm64)

if ! command -v dpkg >/dev/null; then
  echo "The fonts and their licences are taken from Debian packages, so package the game on Debian or Ubuntu." >&2
  exit 1
fi
need_packages "${FONT_PACKAGES[@]}"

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

# Copies the licence files that each library and the runtime come with, or writes the licence that a library only names.
copy_library_licences() {
  local cache library id folder file nuspec copyright shipped
  cache=$(dotnet nuget locals global-packages --list | cut -d' ' -f2-)
  for library in $(grep -oE '"[A-Za-z0-9.-]+/[0-9.]+":' "$1/Pellimor.deps.json" | tr -d '":' | sed 's/^runtimepack\.//' | sort -u); do
    id=${library%/*} folder="$cache/${library,,}" shipped=false
    # Our own projects are in the list too, and have no folder there.
    [[ -d $folder ]] || continue
    for file in "$folder"/{LICENSE*,THIRD-PARTY-NOTICES*}; do
      [[ ! -f $file ]] || { install -m 644 "$file" "$1/licences/$id-${file##*/}"; shipped=true; }
    done
    if [[ $shipped == false ]]; then
      nuspec=$(cat "$folder"/*.nuspec) copyright=$(field copyright)
      write_licence "$1/licences/$id-LICENSE.txt" "$library, by $(field authors)" "${copyright:-Copyright (c) its authors}" "$(field license)"
    fi
  done
  cp "$ROOT/scripts/licences/SDL3.txt" "$1/licences/SDL3-LICENSE.txt"
  write_licence "$1/licences/FluidR3-LICENSE.txt" "The Fluid (R3) General MIDI sound font, whose instruments play the music and sounds" \
    "Copyright (c) 2000-2002, 2008 Frank Wen; 2008 Toby Smithe" MIT
}

# field NAME: the text of an element of the nuspec in $nuspec.
field() { grep -oP "<$1( [^>]*)?>\K[^<]*" <<<"$nuspec" | head -1 || true; }

for platform in "${platforms[@]}"; do
  folder="$ROOT/dist/Pellimor-$platform"
  rm -rf "$folder"
  # Compiling ahead of time shortens the start; the compiler for it runs for the machine's own platform only.
  ahead_of_time=$([[ $platform == linux-x64 && $(uname -m) == x86_64 ]] && echo true || echo false)
  dotnet publish "$ROOT/app" --configuration Release --runtime "$platform" --self-contained --verbosity quiet --output "$folder" \
    --artifacts-path "$ROOT/artifacts/package/$platform" -p:PublishReadyToRun="$ahead_of_time" -p:DebugType=none
  find "$folder" -name '*.pdb' -delete

  cp -r "$ROOT/assets" "$folder"
  mkdir "$folder/licences"
  cp "$ROOT/docs/credits.md" "$folder/licences"
  copy_fonts "$folder"
  copy_library_licences "$folder"
  echo "Made dist/Pellimor-$platform ($(du -sh "$folder" | cut -f1))"
done
