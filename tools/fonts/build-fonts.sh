#!/bin/sh
# Rebuilds assets/fonts from Debian's Noto fonts. Needs root for the packages on a fresh machine.
set -eu
cd "$(dirname "$0")/../.."

need=""
[ -f /usr/share/fonts/truetype/noto/NotoSerif-Regular.ttf ] || need="$need fonts-noto-core"
[ -f /usr/share/fonts/opentype/noto/NotoSerifCJK-Regular.ttc ] || need="$need fonts-noto-cjk"
command -v hb-shape >/dev/null || need="$need libharfbuzz-bin"
/usr/bin/python3 -c "import fontTools" 2>/dev/null || need="$need python3-fonttools"
if [ -n "$need" ]; then
    apt-get update
    apt-get install -y $need
fi

# Debian's python3 carries Debian's fontTools; another python on the PATH may not.
exec /usr/bin/python3 tools/fonts/build_fonts.py
