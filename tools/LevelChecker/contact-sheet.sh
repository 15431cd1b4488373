#!/usr/bin/env bash
# Takes a headless screenshot of each level named (after Play, once the camera has settled) and puts
# them side by side: tools/LevelChecker/contact-sheet.sh OUT.png LEVEL...
set -euo pipefail
cd "$(dirname "$0")/../.."
out=$1
shift
shots=$(mktemp -d)
trap 'rm -rf "$shots"' EXIT
printf '120 key ENTER\n' > "$shots/play.txt"
dotnet build src/App > /dev/null
for level in "$@"; do
    dotnet run --no-build --project src/App -- --headless --level "$level" --frames 330 --input "$shots/play.txt" \
        --screenshot "$shots/level_$(printf %03d "$level").png"
done
dotnet run --project tools/LevelChecker -- sheet "$out" "$shots"/level_*.png
