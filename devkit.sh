#!/usr/bin/env bash
# The developers' tool: ./devkit.sh VERB [ARGS...], for example lint, shots DIR, bench. --help lists them.
set -euo pipefail
cd "$(dirname "$0")"
source src/Grillora.Desktop/system-packages.sh

need_dotnet
need_packages "${GAME_PACKAGES[@]}"
dotnet build tools/Grillora.DevKit -c Release -nologo -v quiet -clp:NoSummary >/dev/null ||
  { echo "The build failed; run: dotnet build tools/Grillora.DevKit -c Release" >&2; exit 1; }
devkit=(dotnet tools/Grillora.DevKit/bin/Release/net10.0/Grillora.DevKit.dll "$@")

# The bench opens real windows; with no display it gets a virtual one.
if [ "${1:-}" = bench ] && [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ]; then
  need_packages xvfb
  exec xvfb-run -a -s "-screen 0 1920x1080x24 -nolisten tcp" "${devkit[@]}"
fi
exec "${devkit[@]}"
