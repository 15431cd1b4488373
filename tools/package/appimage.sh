#!/usr/bin/env bash
# Builds the AppImage's folder (AppDir) from the linux-x64 archive, and its squashfs image: AppRun, the menu
# entry, the icons and the metainfo beside the game. An AppImage is that image behind the AppImage runtime,
# a small program that mounts it and starts AppRun; neither Debian nor NuGet serves that runtime, so it is
# taken from APPIMAGE_RUNTIME when that names one (e.g. runtime-x86_64 of the AppImage project), and the
# AppImage is left out otherwise.
#   tools/package/appimage.sh ARCHIVE OUT_DIR
set -euo pipefail

archive=$(cd "$(dirname "$1")" && pwd)/$(basename "$1")
out=$2
id=com.bubblevoyage.game
name=$(basename "$archive" .tar.gz)
version=${name#bubble-voyage-}
version=${version%-linux-x64}
# mksquashfs gives every file and the image this time, so the image is the same whenever it is built.
export SOURCE_DATE_EPOCH="${SOURCE_DATE_EPOCH:-$(stat -c %Y "$archive")}"

command -v mksquashfs >/dev/null || { echo "appimage.sh: the image needs mksquashfs (apt-get install squashfs-tools)." >&2; exit 1; }
mkdir -p "$out"
out=$(cd "$out" && pwd)
appdir="$out/BubbleVoyage.AppDir"
rm -rf "$appdir"
mkdir -p "$appdir/usr/lib"
tar -xzf "$archive" -C "$appdir/usr/lib"
mv "$appdir/usr/lib/$name" "$appdir/usr/lib/bubble-voyage"
game="$appdir/usr/lib/bubble-voyage"

# AppRun starts the game from wherever the image is mounted; the game finds its content beside itself.
cat >"$appdir/AppRun" <<'APPRUN'
#!/bin/sh
here=$(dirname "$(readlink -f "$0")")
exec "$here/usr/lib/bubble-voyage/BubbleVoyage" "$@"
APPRUN
chmod 755 "$appdir/AppRun"

mkdir -p "$appdir/usr/share/applications" "$appdir/usr/share/metainfo"
cp "$game/$id.desktop" "$appdir/$id.desktop"
cp "$game/$id.desktop" "$appdir/usr/share/applications/$id.desktop"
# AppImage tools look for the metainfo under its older name.
cp "$game/$id.metainfo.xml" "$appdir/usr/share/metainfo/$id.appdata.xml"
mkdir -p "$appdir/usr/share/icons" && cp -R "$game/icons" "$appdir/usr/share/icons/hicolor"
cp "$game/icons/256x256/apps/$id.png" "$appdir/$id.png"
ln -s "$id.png" "$appdir/.DirIcon"

image="$out/bubble-voyage-$version-x86_64.squashfs"
mksquashfs "$appdir" "$image" -noappend -quiet -no-progress -root-owned -comp gzip >/dev/null
echo "$appdir"
echo "$image"

if [ -z "${APPIMAGE_RUNTIME:-}" ]; then
    echo "No AppImage: set APPIMAGE_RUNTIME to an AppImage runtime (Debian and NuGet serve none) to put it in front of $image." >&2
    exit 0
fi
appimage="$out/Bubble_Voyage-$version-x86_64.AppImage"
cat "$APPIMAGE_RUNTIME" "$image" >"$appimage"
chmod 755 "$appimage"
echo "$appimage"
