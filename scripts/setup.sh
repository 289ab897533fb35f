# shellcheck shell=bash
# Shared by the scripts at the root: checks for the SDK, installs missing system packages and builds.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)

FONT_PACKAGES=(fonts-quicksand fonts-comfortaa fonts-tlwg-loma-otf fonts-motoya-l-maruberi fonts-wqy-microhei)
# shellcheck disable=SC2034
GAME_PACKAGES=(libgl1 libgl1-mesa-dri libegl1 libegl-mesa0 libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3
  libxss1 "${FONT_PACKAGES[@]}")
# The Thai word dictionary, which places and checks the breaks of th.yaml.
# shellcheck disable=SC2034
THAI_PACKAGES=(libthai0 libthai-data)

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is missing. Install it, and run this again." >&2
  exit 1
fi

# need_packages NAME...: installs the missing ones where apt exists; elsewhere says what to look for.
need_packages() {
  if ! command -v apt-get >/dev/null; then
    echo "There is no apt here. If the game does not start, install your system's equivalents of: $*" >&2
    return
  fi

  local missing=() package sudo=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || sudo=(sudo)
  "${sudo[@]}" apt-get update -qq >&2 || true
  if ! "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "Could not install them. Run: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# build PATH: builds a project or the solution in Release, quietly unless it fails.
build() {
  local output
  if ! output=$(dotnet build "$ROOT/$1" --configuration Release --verbosity quiet 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}
