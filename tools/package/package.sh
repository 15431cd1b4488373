#!/usr/bin/env bash
# Builds the game's download archives: a self-contained build per platform with its content folder, so a
# player needs no .NET. The linux-x64 archive also carries the icon, the menu entry and install.sh.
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
mkdir -p "$out"
out=$(cd "$out" && pwd)

app="$repo/src/App/App.csproj"
id=com.bubblevoyage.game
version=$(dotnet msbuild "$app" -getProperty:Version)
here="$repo/tools/package"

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
    if [ "$platform" = linux-x64 ]; then
        dotnet run --project "$here/IconExport" -c Release -- "$stage/icons" "$id" >/dev/null
        cp "$here/$id.desktop" "$stage/"
        install -m 755 "$here/install.sh" "$here/uninstall.sh" "$stage/"
    fi
    archive="$out/$name.tar.gz"
    tar --sort=name --owner=0 --group=0 --numeric-owner -czf "$archive" -C "$out/stage" "$name"
    echo "$archive ($(du -h "$archive" | cut -f1))"
done
rm -rf "$out/stage"
