#!/bin/sh
# Removes what install.sh put under ~/.local: the game's folder, its command, its menu entry and its
# icons. Your progress (~/.local/share/bubble-voyage), settings (~/.config/bubble-voyage) and logs
# (~/.local/state/bubble-voyage) stay, so a later install goes on where you left off.
set -eu

id=com.bubblevoyage.game
here=$(cd "$(dirname "$0")" && pwd -P)

case "${HOME:-}" in
    /*) ;;
    *)
        echo "uninstall.sh: HOME is not set to an absolute folder." >&2
        exit 1
        ;;
esac

local_root="$HOME/.local"
game="$local_root/opt/bubble-voyage"
command="$local_root/bin/bubble-voyage"
entry="$local_root/share/applications/$id.desktop"
icons="$local_root/share/icons/hicolor"

if [ -L "$command" ] && [ "$(readlink "$command")" = "$game/BubbleVoyage" ]; then
    rm -f -- "$command"
fi
rm -f -- "$entry"
for png in "$here"/icons/*/apps/"$id.png"; do
    size=$(basename "$(dirname "$(dirname "$png")")")
    rm -f -- "$icons/$size/apps/$id.png"
done
# The game's folder goes last: this script may be the copy inside it, and it reads the icon list from there.
if [ -x "$game/BubbleVoyage" ]; then
    rm -rf -- "$game"
fi

echo "Bubble Voyage is removed. Your progress is kept in ${XDG_DATA_HOME:-$HOME/.local/share}/bubble-voyage and your settings in ${XDG_CONFIG_HOME:-$HOME/.config}/bubble-voyage."
