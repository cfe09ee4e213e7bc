#!/bin/sh
# Kills the game with SIGKILL at random moments, RUNS times (default 200), and checks its saves
# after every kill. ZENDU_CRASH_SEED=S replays a sequence; ZENDU_CRASH_LANES=L works L folders at once.
set -e
cd "$(dirname "$0")/.."
ZENDU_CRASH_RUNS="${1:-200}" exec dotnet test tests/Desktop.Tests --filter "FullyQualifiedName~Crash.KillAtRandomTests" --logger "console;verbosity=detailed"
