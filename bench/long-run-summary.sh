#!/usr/bin/env bash
# Sums up a long run's data folder (see long-run.sh): memory lines about every tenth of the run,
# the first and last, and every warning or error line of game.log and of standard error.
set -euo pipefail
data="$1"
log="$data/game.log"
grep ' memory ' "$log" | awk '{ lines[NR] = $0 } END {
  step = int(NR / 10); if (step < 1) step = 1
  for (i = 1; i <= NR; i++) if (i == 1 || i == NR || i % step == 0) print lines[i]
}' | sed 's/ \[Debug\] memory / /'
echo "warning or error lines in game.log: $(grep -c '\[Warning\]\|\[Error\]' "$log" || true)"
grep '\[Warning\]\|\[Error\]' "$log" | head -20 || true
if [ -s "$data/stderr" ]; then echo "standard error:"; head -20 "$data/stderr"; fi
