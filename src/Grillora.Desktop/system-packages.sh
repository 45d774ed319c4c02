# Sourced by play.sh, test.sh and devkit.sh: installs the Debian or Ubuntu packages a script needs
# and lacks, or, without the right to, prints the one command that does.

# The game's fonts and what SDL and Skia load at run time.
GAME_PACKAGES=(fonts-mplus fonts-noto-core fonts-nanum fonts-droid-fallback libfontconfig1 libgl1 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1)
# What the window tests drive, manage and photograph the window with.
TEST_PACKAGES=(xvfb xdotool imagemagick openbox wmctrl)

need_packages() {
  if ! command -v dpkg-query >/dev/null 2>&1; then
    return 0 # not Debian or Ubuntu: the README lists what to install
  fi
  local missing=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'install ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -eq 0 ] && return 0

  local sudo=()
  if [ "$(id -u)" -ne 0 ]; then
    if command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
      sudo=(sudo)
    else
      echo "Some system packages are missing. Install them with:" >&2
      echo "  sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
      return 1
    fi
  fi
  echo "Installing ${missing[*]}" >&2
  export DEBIAN_FRONTEND=noninteractive
  local install=("${sudo[@]}" apt-get install -y -q --no-install-recommends "${missing[@]}")
  # The package lists are fetched only when the ones on the machine do not know a package.
  "${install[@]}" >/dev/null 2>&1 ||
    { "${sudo[@]}" apt-get update -q >/dev/null && "${install[@]}" >/dev/null; } ||
    { echo "Could not install ${missing[*]}" >&2; return 1; }
}

need_dotnet() {
  command -v dotnet >/dev/null 2>&1 && return 0
  echo "Grillora needs the .NET 10 SDK: https://dot.net/download" >&2
  return 1
}
