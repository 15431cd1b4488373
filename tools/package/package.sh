#!/usr/bin/env bash
# Builds the game's download archives: a self-contained build per platform with its content folder, its
# licence, the notices of what it carries and a player's README, so a player needs no .NET. The linux-x64
# archive also carries the icon, the menu entry, the metainfo software centres read, and install.sh; the
# Flatpak (tools/package/flatpak) and the AppImage (tools/package/appimage.sh) are built from it. Windows gets a .zip, the others a .tar.gz,
# each the same byte for byte when built again from the same commit; SHA256SUMS lists them.
#   tools/package/package.sh [--out DIR] [PLATFORM...]    platforms: linux-x64 win-x64 osx-arm64 (default: all)
set -euo pipefail

repo=$(cd "$(dirname "$0")/../.." && pwd)
out="$repo/artifacts"
platforms=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out)
            [ $# -ge 2 ] || { echo "--out needs a folder" >&2; exit 2; }
            out=$2
            shift 2
            ;;
        linux-x64 | win-x64 | osx-arm64)
            platforms+=("$1")
            shift
            ;;
        *)
            echo "Usage: tools/package/package.sh [--out DIR] [linux-x64|win-x64|osx-arm64 ...]" >&2
            exit 2
            ;;
    esac
done
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
if [[ " ${platforms[*]} " == *" win-x64 "* ]] && ! command -v zip >/dev/null; then
    echo "The Windows archive is a .zip: install zip first (apt-get install zip)." >&2
    exit 1
fi
mkdir -p "$out"
out=$(cd "$out" && pwd)

app="$repo/src/App/App.csproj"
id=com.bubblevoyage.game
version=$(dotnet msbuild "$app" -getProperty:Version)
here="$repo/tools/package"
# Every file in an archive carries the time of the commit it was built from, so a second build matches the first.
export SOURCE_DATE_EPOCH="${SOURCE_DATE_EPOCH:-$(git -C "$repo" log -1 --format=%ct 2>/dev/null || echo 0)}"

for platform in "${platforms[@]}"; do
    name="bubble-voyage-$version-$platform"
    stage="$out/stage/$name"
    rm -rf "$stage"
    echo "Publishing $name"
    # GameRuntime makes the game alone self-contained and single-file; GameNative compiles it ahead of time,
    # which only a machine of the same platform can do. See src/App/App.csproj.
    native=false
    [ "$platform" != linux-x64 ] || [ "$(uname -s)-$(uname -m)" != Linux-x86_64 ] || native=true
    dotnet publish "$app" -c Release -p:GameRuntime="$platform" -p:GameNative="$native" -p:DebugType=none -o "$stage" -nologo -v quiet
    cp "$repo/LICENSE" "$stage/LICENSE"
    sed "s/@VERSION@/$version/" "$here/README.txt" >"$stage/README.txt"
    if [ "$platform" = linux-x64 ]; then
        dotnet run --project "$here/IconExport" -c Release -- "$stage/icons" "$id" >/dev/null
        cp "$here/$id.desktop" "$stage/"
        sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u -d "@$SOURCE_DATE_EPOCH" +%F)/" "$here/$id.metainfo.xml" >"$stage/$id.metainfo.xml"
        install -m 755 "$here/install.sh" "$here/uninstall.sh" "$stage/"
    fi
    archive="$out/$name.tar.gz"
    [ "$platform" != win-x64 ] || archive="$out/$name.zip"
    "$here/archive.sh" "$stage" "$archive"
    echo "$archive ($(du -h "$archive" | cut -f1))"
done
rm -rf "$out/stage"
# The sums cover every archive of this version in the folder, built now or by an earlier run for other platforms.
shopt -s nullglob
archives=("$out"/bubble-voyage-"$version"-*.tar.gz "$out"/bubble-voyage-"$version"-*.zip)
(cd "$out" && sha256sum "${archives[@]##*/}") >"$out/SHA256SUMS"
echo "$out/SHA256SUMS"
