#!/bin/sh
# Kills the game with SIGKILL at random moments, RUNS times (default 200), and checks its saves
# after every kill. ZENDU_CRASH_SEED=S replays a sequence; ZENDU_CRASH_LANES=L works L folders at
# once; one line per run goes to ZENDU_CRASH_PROGRESS (default: crash-harness.log in the temp folder).
set -e
cd "$(dirname "$0")/.."
# One virtual display for every start, so a kill hits the game itself at once (not xvfb-run's tree).
if [ -z "$DISPLAY" ] && [ -z "$WAYLAND_DISPLAY" ]; then
  exec xvfb-run -a -s "-screen 0 1280x1200x24" "$0" "$@"
fi
export ZENDU_CRASH_PROGRESS="${ZENDU_CRASH_PROGRESS:-${TMPDIR:-/tmp}/crash-harness.log}"
echo "progress: $ZENDU_CRASH_PROGRESS"
ZENDU_CRASH_RUNS="${1:-200}" exec dotnet test tests/Desktop.Tests --filter "FullyQualifiedName~Crash.KillAtRandomTests" --logger "console;verbosity=detailed"
