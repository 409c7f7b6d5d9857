#!/bin/sh
# Puts Makeover into this user's desktop menu: a menu entry that starts the game in this folder, and
# its icon. Only the user's own folders are written ($XDG_DATA_HOME, else ~/.local/share); nothing
# needs root. Run it again after moving the game's folder; --remove takes the entry and icon away.
#
#   ./install-desktop-entry.sh            install (or update) the menu entry
#   ./install-desktop-entry.sh --remove   remove it
set -eu

here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
case $data in
    /*) ;;
    *) data=$HOME/.local/share ;; # the XDG rules ignore an unset or relative path
esac
entry=$data/applications/makeover.desktop
icon=$data/icons/hicolor/scalable/apps/makeover.svg

refresh() {
    # Menus notice new entries by themselves; these only make it quicker where they are installed.
    command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
    command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--remove" ]; then
    rm -f "$entry" "$icon"
    refresh
    echo "Makeover is no longer in the desktop menu."
    exit 0
fi
if [ $# -gt 0 ]; then
    echo "usage: $0 [--remove]" >&2
    exit 2
fi

program=$here/makeover
if [ ! -x "$program" ] || [ ! -f "$here/assets/art/app/icon.svg" ]; then
    echo "$0: run this script from the game's folder (the one with makeover and assets/ in it)" >&2
    exit 1
fi
# The menu entry quotes the program's path; these characters would need escapes that menus read differently.
case $program in
    *'"'* | *'`'* | *'$'* | *'\'* | *'%'* | *"
"*)
        echo "$0: the game's folder ($here) has a quote, \$, \`, \\, % or a line break in its path; move it to a plainer one" >&2
        exit 1 ;;
esac

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$here/assets/art/app/icon.svg" "$icon"
# The path goes in as data through awk's variables, never as part of a command or a pattern.
awk -v exec="\"$program\"" -v tryexec="$program" '{
        line = $0
        i = index(line, "@EXEC@"); if (i) line = substr(line, 1, i - 1) exec substr(line, i + 6)
        i = index(line, "@TRYEXEC@"); if (i) line = substr(line, 1, i - 1) tryexec substr(line, i + 9)
        print line
    }' "$here/makeover.desktop" > "$entry.part"
chmod 644 "$entry.part"
mv "$entry.part" "$entry"
refresh
echo "Makeover is in the desktop menu (under Games): $entry"
