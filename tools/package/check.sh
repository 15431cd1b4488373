#!/usr/bin/env bash
# Plays the linux-x64 archive as a player would, on a PATH without .NET: unpack it anywhere, run it
# headless, install it into a fresh home, run the installed command, uninstall it. Fails on any error
# the game logs, on a menu entry desktop-file-validate rejects, and on an uninstall that leaves a file
# behind or touches the saved progress.
set -euo pipefail

repo=$(cd "$(dirname "$0")/../.." && pwd)
id=com.bubblevoyage.game
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

fail() {
    echo "package check: $*" >&2
    exit 1
}

"$repo/tools/package/package.sh" --out "$work/dist" linux-x64
version=$(dotnet msbuild "$repo/src/App/App.csproj" -getProperty:Version)
mkdir "$work/unpacked"
tar -xzf "$work/dist/bubble-voyage-$version-linux-x64.tar.gz" -C "$work/unpacked"
unpacked="$work/unpacked/bubble-voyage-$version-linux-x64"

# The machine's PATH with everything but dotnet.
mkdir "$work/bin"
IFS=: read -ra path_dirs <<<"$PATH"
for dir in "${path_dirs[@]}"; do
    for tool in "$dir"/*; do
        name=${tool##*/}
        [ "$name" = dotnet ] || [ -e "$work/bin/$name" ] || [ ! -x "$tool" ] || [ -d "$tool" ] || ln -s "$tool" "$work/bin/$name"
    done
done
if PATH="$work/bin" command -v dotnet >/dev/null; then fail "dotnet is still on the test PATH"; fi
home="$work/home"
mkdir "$home"
player_path="$work/bin:$home/.local/bin"

# Runs the game as the player would; passes only if it exits 0, logs no error and writes the screenshot.
# A headless run keeps no progress unless told where, so it is pointed at the player's own folder.
play() {
    local game=$1 shot=$2
    (cd "$work" && env -i HOME="$home" PATH="$player_path" BUBBLE_VOYAGE_DATA_DIR="$home/.local/share/bubble-voyage" "$game" --headless --frames 30 --screenshot "$shot") 2>"$work/stderr" \
        || fail "$game exited with $? ($(cat "$work/stderr"))"
    if grep -q '^ERROR' "$work/stderr"; then fail "$game logged errors: $(cat "$work/stderr")"; fi
    [ "$(head -c 8 "$shot" | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || fail "$shot is not a PNG"
}

# The saved progress, file by file; and every other file in the home.
progress() { (cd "$home/.local/share/bubble-voyage" && find . -type f -exec sha256sum {} + | sort); }
files_beside_progress() { (cd "$home" && find . -path ./.local/share/bubble-voyage -prune -o \( -type f -o -type l \) -print | sort); }

play "$unpacked/BubbleVoyage" "$work/unpacked.png"
[ "$(env -i PATH="$player_path" "$unpacked/BubbleVoyage" --version)" = "$version" ] || fail "--version does not print $version"
desktop-file-validate "$unpacked/$id.desktop"
[ -n "$(progress)" ] || fail "the first run saved no progress to check the uninstall against"
files_before=$(files_beside_progress)

env -i HOME="$home" PATH="$player_path" "$unpacked/install.sh" >/dev/null
for size in 16 32 48 64 128 256 512; do
    [ -f "$home/.local/share/icons/hicolor/${size}x$size/apps/$id.png" ] || fail "no ${size}px icon was installed"
done
desktop-file-validate "$home/.local/share/applications/$id.desktop"
play bubble-voyage "$work/installed.png"

progress_before=$(progress)
env -i HOME="$home" PATH="$player_path" "$home/.local/opt/bubble-voyage/uninstall.sh" >/dev/null
files_after=$(files_beside_progress)
[ "$files_after" = "$files_before" ] || fail "uninstall left other files than before the install: $(diff <(echo "$files_before") <(echo "$files_after") || true)"
[ "$(progress)" = "$progress_before" ] || fail "the uninstall changed the saved progress"
echo "package check: the linux-x64 archive runs unpacked and installed, without .NET, and uninstalls cleanly"
