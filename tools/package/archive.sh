#!/usr/bin/env bash
# Packs a staged folder into a download archive that is the same byte for byte whoever builds it, whenever:
# every file gets the time SOURCE_DATE_EPOCH names (the commit's), the same modes whatever the umask, no
# owner, and a fixed order. A .zip for ARCHIVE ending in .zip (Windows), a .tar.gz otherwise.
#   tools/package/archive.sh FOLDER ARCHIVE
set -euo pipefail

folder=$(cd "$1" && pwd)
archive=$2
: "${SOURCE_DATE_EPOCH:?SOURCE_DATE_EPOCH must name the time the files carry}"
parent=$(dirname "$folder")
name=$(basename "$folder")

chmod -R u+rwX,go+rX,go-w "$folder"
find "$folder" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
rm -f "$archive"
case "$archive" in
    *.zip)
        command -v zip >/dev/null || { echo "archive.sh: a .zip needs zip (apt-get install zip)." >&2; exit 1; }
        archive=$(cd "$(dirname "$archive")" && pwd)/$(basename "$archive")
        (cd "$parent" && find "$name" -print | LC_ALL=C sort | TZ=UTC zip -q -X -9 "$archive" -@)
        ;;
    *)
        tar --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -cf - -C "$parent" "$name" | gzip -9 -n >"$archive"
        ;;
esac
