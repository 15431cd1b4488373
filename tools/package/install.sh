#!/bin/sh
# Installs Bubble Voyage for you alone, under ~/.local: the game in ~/.local/opt/bubble-voyage, the
# command ~/.local/bin/bubble-voyage, the menu entry in ~/.local/share/applications and the icon in
# ~/.local/share/icons/hicolor. Run it from the unpacked archive; running it again updates the game.
# Your progress, settings and logs (~/.local/share, ~/.config and ~/.local/state, each bubble-voyage) are never touched.
set -eu

id=com.bubblevoyage.game
here=$(cd "$(dirname "$0")" && pwd -P)

fail() {
    echo "install.sh: $*" >&2
    exit 1
}

case "${HOME:-}" in
    /*) ;;
    *) fail "HOME is not set to an absolute folder." ;;
esac
[ -x "$here/BubbleVoyage" ] || fail "run me from the unpacked archive: $here/BubbleVoyage is missing."

local_root="$HOME/.local"
game="$local_root/opt/bubble-voyage"
command="$local_root/bin/bubble-voyage"
entry="$local_root/share/applications/$id.desktop"
icons="$local_root/share/icons/hicolor"

# The menu entry names the game by its full path; these characters would need escapes there.
case "$game" in
    *[\"\`\$\\%]* | *"
"*) fail "the install folder $game has a character (\" \` \$ \\ % or a line break) that a menu entry cannot name." ;;
esac
[ "$here" != "$(cd "$game" 2>/dev/null && pwd -P)" ] || fail "this copy is the installed one; run install.sh from a freshly unpacked archive."
if [ -e "$command" ] || [ -L "$command" ]; then
    [ "$(readlink "$command" 2>/dev/null)" = "$game/BubbleVoyage" ] || fail "$command exists and is not this game's; move it away first."
fi

# Copy beside the old game first, so a failed copy leaves the installed game as it was.
mkdir -p "$local_root/opt"
rm -rf -- "$game.new"
cp -R "$here" "$game.new"
rm -rf -- "$game"
mv -- "$game.new" "$game"

mkdir -p "$local_root/bin"
ln -sfn "$game/BubbleVoyage" "$command"

for png in "$here"/icons/*/apps/"$id.png"; do
    size=$(basename "$(dirname "$(dirname "$png")")")
    mkdir -p "$icons/$size/apps"
    cp -- "$png" "$icons/$size/apps/$id.png"
done
# Only refresh an icon cache that is already there: creating one would leave a file uninstall.sh must not own.
if [ -f "$icons/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
    gtk-update-icon-cache -q -t "$icons" || true
fi

mkdir -p "$(dirname "$entry")"
sed -e "s|^Exec=.*|Exec=\"$game/BubbleVoyage\"|" -e "s|^TryExec=.*|TryExec=$game/BubbleVoyage|" "$here/$id.desktop" >"$entry"

echo "Bubble Voyage is installed: find it in your applications menu, or run $command."
case ":${PATH:-}:" in
    *":$local_root/bin:"* | *":$local_root/bin/:"*) ;;
    *) echo "Note: $local_root/bin is not on your PATH, so the command bubble-voyage alone is not found; add it (e.g. in ~/.profile: PATH=\"\$HOME/.local/bin:\$PATH\") or run $command." ;;
esac
echo "To remove it, run $game/uninstall.sh."
