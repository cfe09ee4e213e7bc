#!/usr/bin/env bash
# A long auto-play run in one process, to see that memory stays flat and nothing is logged at
# warning level. Usage: bench/long-run.sh [SECONDS [SAMPLE_SECONDS [GAME]]]  (default 3600, 30, the
# Release build). Runs on $DISPLAY (a virtual one: Xvfb :N plus a window manager, so the window
# keeps its focus; without focus the game pauses). Every SAMPLE_SECONDS the game logs a memory line
# after a full collection (ZENDU_MEMORY_REPORT, ZENDU_MEMORY_REPORT_COLLECT); at the end this prints
# the lines about every tenth of the run, the first and last, and every warning or error line.
# On a machine without a sound card set ALSA_CONFIG_PATH to a file defining `pcm.!default { type null }`
# (after including /usr/share/alsa/alsa.conf), or the game warns that it runs silently.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
seconds="${1:-3600}"
every="${2:-30}"
game="${3:-}"
if [ -z "$game" ]; then
  dotnet build -c Release "$root/src/Game.Desktop" -v q -nologo >/dev/null
  # A copy, so a rebuild during the run does not replace the files under the running program.
  copy="$(mktemp -d)"
  trap 'rm -rf "$copy"' EXIT
  cp -r "$root/src/Game.Desktop/bin/Release/net10.0/." "$copy"
  game="$copy/ZenduPuzzle"
fi
: "${DISPLAY:?set DISPLAY to a virtual display with a window manager}"
data="$(mktemp -d)"
echo "data folder: $data" >&2
ZENDU_MEMORY_REPORT="$every" ZENDU_MEMORY_REPORT_COLLECT=1 \
  timeout -s INT "$seconds" "$game" --auto-play --log --data-dir "$data" >/dev/null 2>"$data/stderr" || true
"$root/bench/long-run-summary.sh" "$data"
