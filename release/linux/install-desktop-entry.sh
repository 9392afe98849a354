#!/bin/sh
# Puts One Button Party among the applications of this user: its desktop entry (started from this folder),
# its icon in every size and its AppStream description. --remove takes them away again.
set -eu
id=io.github.onebuttonparty.OneButtonParty
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
case "$data" in /*) ;; *) data=$HOME/.local/share ;; esac

if [ "${1:-}" = "--remove" ]; then
    rm -f "$data/applications/$id.desktop" "$data/metainfo/$id.metainfo.xml"
    for icon in "$data"/icons/hicolor/*/apps/"$id.png"; do rm -f "$icon"; done
    echo "One Button Party is no longer among your applications."
    exit 0
fi
if [ $# -gt 0 ]; then
    echo "usage: $0 [--remove]" >&2
    exit 2
fi

mkdir -p "$data/applications" "$data/metainfo" "$data/icons"
cp -R "$here/icons/hicolor" "$data/icons/"
cp "$here/$id.metainfo.xml" "$data/metainfo/"
# The desktop entry quotes the program's path as its format asks: inside the quotes a backslash, quote,
# dollar or backquote is escaped, and the file's own escaping doubles every backslash again; a percent sign
# is doubled.
program=$(printf '%s' "$here/OneButtonParty.Desktop" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
PROGRAM=$program awk '/^Exec=/ { print "Exec=\"" ENVIRON["PROGRAM"] "\""; next } { print }' \
    "$here/$id.desktop" > "$data/applications/$id.desktop"
echo "One Button Party is now among your applications."
