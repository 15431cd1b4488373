#!/bin/bash
# Lays out levels 13-120 again and sets their ball counts from the bot's play.
# Phase 1: every level with 150 balls, measured; levels the bot cannot win reliably (or clears in a few
# shots) get a new layout, until none is left. Phase 2: ball counts from the curve, the star thresholds
# from measured play, then the proof.
set -euo pipefail
cd "$(dirname "$0")/../.."
checker="dotnet run -c Release --no-build --project tools/LevelChecker --"
dotnet build -c Release tools/LevelChecker > /dev/null
measured=$(mktemp -d)
for round in 1 2 3 4 5; do
  python3 tools/LevelJourney/write.py --all-big
  $checker build content > /dev/null
  $checker check content --without-stars | tail -1
  $checker fairness content --levels 13-120 --out "$measured" > /dev/null || true
  relayout=$(python3 tools/LevelJourney/calibrate.py "$measured/fairness-trials.csv" 150 --fresh)
  echo "round $round: $relayout"
  [ "$relayout" = "relayout: []" ] && break
done
python3 tools/LevelJourney/write.py
$checker build content > /dev/null
# The grids were written anew without their star thresholds: they are set again from the final levels.
$checker thresholds content
$checker fairness content
