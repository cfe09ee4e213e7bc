#!/usr/bin/env bash
# Rebuilds assets/fonts/Main.ttf with a python that has fontTools (Debian's python3-fonttools).
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
for py in python3 /usr/bin/python3; do
  if command -v "$py" >/dev/null 2>&1 && "$py" -c "import fontTools" 2>/dev/null; then
    exec "$py" "$here/subset_font.py" "$@"
  fi
done
echo "fontTools not found: apt-get install python3-fonttools fonts-wqy-microhei" >&2
exit 1
