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

# Copies the licence files that each library and the runtime come with.
copy_library_licences() {
  local cache library file
  cache=$(dotnet nuget locals global-packages --list | cut -d' ' -f2-)
  for library in $(grep -oE '"[A-Za-z0-9.-]+/[0-9.]+":' "$1/Pellimor.deps.json" | tr -d '":' | sed 's/^runtimepack\.//' | sort -u); do
    for file in "$cache/${library,,}"/{LICENSE*,THIRD-PARTY-NOTICES*}; do
      [[ ! -f $file ]] || install -m 644 "$file" "$1/licences/${library%/*}-${file##*/}"
    done
  done
}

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
