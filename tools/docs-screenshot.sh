#!/usr/bin/env bash
# Retakes docs/screenshot.png: the game plays itself from a fresh data folder at a fixed seed and
# fixed frame step, so the same moment (a group of five 1s outlined mid-game) comes out every time.
# Uses $DISPLAY when set, else xvfb-run. ImageMagick's convert (if present) shrinks the PNG.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/docs/screenshot.png}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release "$root/src/Game.Desktop" -v q -nologo >/dev/null
game="$root/src/Game.Desktop/bin/Release/net10.0/ZenduPuzzle.dll"
printf 'wait 57.75\nscreenshot %s\nquit\n' "$work/shot.png" > "$work/script"
run=(dotnet "$game" --script "$work/script" --auto-play --seed 3 --window 540x960 --lang ENGLISH --data-dir "$work/data")
if [ -n "${DISPLAY:-}" ]; then "${run[@]}" >/dev/null
else xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}" >/dev/null
fi

mkdir -p "$(dirname "$out")"
if command -v convert >/dev/null 2>&1; then
  # A 256-colour palette, dithered so the bricks' gradients do not band: about 140 KB instead of 320.
  convert "$work/shot.png" -strip -dither FloydSteinberg -colors 256 -define png:compression-level=9 "$out"
else
  cp "$work/shot.png" "$out"
fi
echo "$out"
