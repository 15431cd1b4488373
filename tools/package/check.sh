#!/usr/bin/env bash
# Plays the linux-x64 archive as a player would, on a PATH without .NET: unpack it anywhere, run it
# headless, install it into a fresh home, run the installed command, uninstall it. Fails on any error
# the game logs, on a menu entry desktop-file-validate rejects, and on an uninstall that leaves a file
# behind or touches the saved progress, settings or logs; and on an archive without its licence, notices and README, with
# developers' files, whose sum is not in SHA256SUMS, or that packing again does not give byte for byte; and on
# a metainfo, AppImage folder or Flatpak manifest that does not hold.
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

# The saved progress, settings and logs, file by file; and every other file in the home.
kept_folders=(.local/share/bubble-voyage .config/bubble-voyage .local/state/bubble-voyage)
progress() { (cd "$home" && find "${kept_folders[@]}" -type f -exec sha256sum {} + | sort); }
files_beside_progress() { (cd "$home" && find . \( -path ./.local/share/bubble-voyage -o -path ./.config/bubble-voyage -o -path ./.local/state/bubble-voyage \) -prune -o \( -type f -o -type l \) -print | sort); }

# What a release carries beside the game, and what it leaves to the developers.
(cd "$work/dist" && sha256sum --quiet -c SHA256SUMS) || fail "SHA256SUMS does not match the archive"
grep -q "Bubble Voyage $version" "$unpacked/README.txt" || fail "README.txt does not name version $version"
grep -q "uninstall.sh" "$unpacked/README.txt" || fail "README.txt does not say how to uninstall"
grep -q "All rights reserved" "$unpacked/LICENSE" || fail "the archive has no LICENSE"
for notice in "^\.NET [0-9]" "^SkiaSharp [0-9]" "^raylib [0-9.]* and Raylib-cs [0-9]" "^Tmds\.DBus\.Protocol [0-9]" "^Inter Bold" "^SIL OPEN FONT LICENSE" "^Permission is hereby granted"; do
    grep -q "$notice" "$unpacked/THIRD-PARTY-NOTICES.txt" || fail "THIRD-PARTY-NOTICES.txt lacks $notice"
done
leftovers=$(cd "$unpacked" && find . -path ./content/levels/grids -o -name README.md -o -name '*.pdb' -o -name '*.dbg')
[ -z "$leftovers" ] || fail "the archive carries developers' files: $leftovers"

# Packing the same files again, touched now and with another umask's modes, gives the same bytes, as a .tar.gz and as a .zip.
archive_sum() { sha256sum "$1" | cut -d' ' -f1; }
repack() {
    rm -rf "$work/repack" && mkdir "$work/repack" && cp -R "$unpacked" "$work/repack/"
    find "$work/repack" -exec touch -h {} + && chmod -R g+w "$work/repack"
    SOURCE_DATE_EPOCH=$(git -C "$repo" log -1 --format=%ct) "$repo/tools/package/archive.sh" "$work/repack/${unpacked##*/}" "$1"
}
repack "$work/again.tar.gz"
[ "$(archive_sum "$work/again.tar.gz")" = "$(archive_sum "$work/dist/bubble-voyage-$version-linux-x64.tar.gz")" ] || fail "packing the archive again gives other bytes"
repack "$work/first.zip"
sleep 1
repack "$work/second.zip"
[ "$(archive_sum "$work/first.zip")" = "$(archive_sum "$work/second.zip")" ] || fail "packing a .zip again gives other bytes"

play "$unpacked/BubbleVoyage" "$work/unpacked.png"

# The store formats: the metainfo passes appstreamcli; the AppImage's folder runs the game from its AppRun and
# packs into its image; the Flatpak manifest parses, and its commands, run on the archive, install a game that runs.
appstreamcli validate --no-net "$unpacked/$id.metainfo.xml" >"$work/appstream.out" || fail "appstreamcli rejects the metainfo: $(cat "$work/appstream.out")"
SOURCE_DATE_EPOCH=$(git -C "$repo" log -1 --format=%ct) "$repo/tools/package/appimage.sh" "$work/dist/bubble-voyage-$version-linux-x64.tar.gz" "$work/appimage" >/dev/null 2>&1
desktop-file-validate "$work/appimage/BubbleVoyage.AppDir/$id.desktop"
unsquashfs -l "$work/appimage/bubble-voyage-$version-x86_64.squashfs" >"$work/squashfs.list"
grep -qx "squashfs-root/AppRun" "$work/squashfs.list" || fail "the AppImage's image has no AppRun"
play "$work/appimage/BubbleVoyage.AppDir/AppRun" "$work/appimage.png"
manifest="$repo/tools/package/flatpak/$id.yml"
# Run from the temporary folder: flatpak-builder keeps its state in the folder it runs in.
(cd "$work" && flatpak-builder --show-manifest "$manifest" >/dev/null) || fail "flatpak-builder cannot read $manifest"
mkdir "$work/flatpak-build" "$work/flatpak-app"
tar -xzf "$work/dist/bubble-voyage-$version-linux-x64.tar.gz" -C "$work/flatpak-build" --strip-components=1
sed -n '/^    build-commands:/,/^    sources:/s/^      - //p' "$manifest" | sed "s|/app/|$work/flatpak-app/|g" >"$work/flatpak-build.sh"
(cd "$work/flatpak-build" && bash -eu "$work/flatpak-build.sh") || fail "the Flatpak's build commands fail on the archive"
for installed in "share/applications/$id.desktop" "share/metainfo/$id.metainfo.xml" "share/icons/hicolor/256x256/apps/$id.png"; do
    [ -f "$work/flatpak-app/$installed" ] || fail "the Flatpak's build commands do not install $installed"
done
[ "$(env -i PATH="$player_path" "$work/flatpak-app/bin/bubble-voyage" --version)" = "$version" ] || fail "the Flatpak's command does not run the game"
[ "$(env -i PATH="$player_path" "$unpacked/BubbleVoyage" --version)" = "$version" ] || fail "--version does not print $version"
desktop-file-validate "$unpacked/$id.desktop"
[ -n "$(progress)" ] || fail "the first run saved no progress to check the uninstall against"
# The runs above kept everything in the data folder, as told; the window keeps settings and logs in folders of their own.
mkdir -p "$home/.config/bubble-voyage" "$home/.local/state/bubble-voyage"
cp "$home/.local/share/bubble-voyage/preferences.json" "$home/.config/bubble-voyage/"
cp "$home/.local/share/bubble-voyage/game.log" "$home/.local/state/bubble-voyage/"
files_before=$(files_beside_progress)

# A PATH without ~/.local/bin is pointed out; the installed command is then run from a PATH with it.
env -i HOME="$home" PATH="$work/bin" "$unpacked/install.sh" >"$work/install.out"
grep -q "$home/.local/bin is not on your PATH" "$work/install.out" || fail "install.sh did not say that ~/.local/bin is not on PATH: $(cat "$work/install.out")"
env -i HOME="$home" PATH="$player_path" "$unpacked/install.sh" >"$work/install.out"
if grep -q "not on your PATH" "$work/install.out"; then fail "install.sh said ~/.local/bin is not on a PATH that has it"; fi
for size in 16 32 48 64 128 256 512; do
    [ -f "$home/.local/share/icons/hicolor/${size}x$size/apps/$id.png" ] || fail "no ${size}px icon was installed"
done
desktop-file-validate "$home/.local/share/applications/$id.desktop"
play bubble-voyage "$work/installed.png"

progress_before=$(progress)
env -i HOME="$home" PATH="$player_path" "$home/.local/opt/bubble-voyage/uninstall.sh" >/dev/null
files_after=$(files_beside_progress)
[ "$files_after" = "$files_before" ] || fail "uninstall left other files than before the install: $(diff <(echo "$files_before") <(echo "$files_after") || true)"
[ "$(progress)" = "$progress_before" ] || fail "the uninstall changed the saved progress, settings or logs"
echo "package check: the linux-x64 archive runs unpacked and installed, without .NET, and uninstalls cleanly"
