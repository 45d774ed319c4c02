#!/usr/bin/env bash
# Builds and starts the game. Its arguments go to the game:
#   --help, --version, --data-dir DIR, --size WxH, --fullscreen
set -euo pipefail
cd "$(dirname "$0")"
source src/Grillora.Desktop/system-packages.sh

need_dotnet
need_packages "${GAME_PACKAGES[@]}"
dotnet build src/Grillora.Desktop -c Release -nologo -v quiet -clp:NoSummary >/dev/null ||
  { echo "The build failed; run: dotnet build src/Grillora.Desktop -c Release" >&2; exit 1; }
exec dotnet src/Grillora.Desktop/bin/Release/net10.0/Grillora.dll "$@"
