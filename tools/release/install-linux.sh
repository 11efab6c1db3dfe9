#!/usr/bin/env bash
# Puts the SkyLance menu entry and icon into the current user's desktop, pointing at this unpacked folder.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
applications="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
mkdir -p "$applications"
sed -e "s|^Exec=.*|Exec=\"$here/SkyLance\"|" -e "s|^Icon=.*|Icon=$here/skylance.png|" "$here/skylance.desktop" >"$applications/skylance.desktop"
echo "installed $applications/skylance.desktop (runs $here/SkyLance)"
