#!/bin/sh
# Installs Terminus for this user under ~/.local, or under another prefix: ./install.sh [--prefix DIR]
# The game goes to PREFIX/lib/terminus, the terminus command to PREFIX/bin, the menu entry, icons and
# AppStream metadata under PREFIX/share. ./uninstall.sh [--prefix DIR] takes all of it away again.
set -eu
prefix="${HOME:?}/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    -h | --help) sed -n '2,4s/^# \{0,1\}//p' "$0"; exit 0 ;;
    *) echo "install.sh: unknown option '$1' (--help says what it takes)" >&2; exit 2 ;;
  esac
done
[ -n "$prefix" ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }
here=$(cd "$(dirname "$0")" && pwd -P)
[ -x "$here/lib/terminus/terminus" ] || { echo "install.sh: run me from the unpacked package (no lib/terminus/terminus beside me)" >&2; exit 2; }
mkdir -p "$prefix"
prefix=$(cd "$prefix" && pwd -P)
# Installing the package into its own folder would replace the game with itself, that is, delete it.
[ "$prefix" != "$here" ] || { echo "install.sh: the package cannot be installed into its own folder; give another --prefix" >&2; exit 2; }
game="$prefix/lib/terminus"
# sed's replacement text, with its own special characters escaped.
quoted() { printf '%s' "$1" | sed 's/[\\|&]/\\&/g'; }

# A new version replaces the old one whole, so no file of the old one is left behind.
[ ! -e "$game/terminus" ] || rm -rf "$game"
mkdir -p "$game" "$prefix/bin" "$prefix/share/applications" "$prefix/share/metainfo" "$prefix/share/terminus"
cp -R "$here/lib/terminus/." "$game/"
cp "$here/uninstall.sh" "$game/uninstall.sh"
ln -sf "$game/terminus" "$prefix/bin/terminus"
sed -e "s|^Exec=.*|Exec=\"$(quoted "$game/terminus")\"|" -e "s|^TryExec=.*|TryExec=$(quoted "$game/terminus")|" \
  "$here/share/applications/terminus.desktop" > "$prefix/share/applications/terminus.desktop"
for icon in "$here"/share/icons/hicolor/*/apps/terminus.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$prefix/share/icons/hicolor/$size/apps"
  cp "$icon" "$prefix/share/icons/hicolor/$size/apps/terminus.png"
done
rm -rf "$prefix/share/terminus/screenshots"
cp -R "$here/share/terminus/screenshots" "$prefix/share/terminus/screenshots"
sed "s|@PREFIX@|$(quoted "$prefix")|g" "$here/share/metainfo/terminus.metainfo.xml" > "$prefix/share/metainfo/terminus.metainfo.xml"

# Menus notice the new entry and icons at once where the desktop keeps caches of them.
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$prefix/share/applications" || true; fi
touch "$prefix/share/icons/hicolor"
if [ -f "$prefix/share/icons/hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null 2>&1; then
  gtk-update-icon-cache -q -t "$prefix/share/icons/hicolor" || true
fi

echo "Terminus is installed in $game: start it from the menu (Games), or as $prefix/bin/terminus."
case ":${PATH:-}:" in
  *":$prefix/bin:"*) ;;
  *) echo "($prefix/bin is not on your PATH; add it to start the game as just 'terminus'.)" ;;
esac
echo "To take it away again: $game/uninstall.sh"
