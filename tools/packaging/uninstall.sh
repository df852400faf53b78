#!/bin/sh
# Takes away what install.sh put under ~/.local, or under another prefix: ./uninstall.sh [--prefix DIR]
# Run from an installed game (PREFIX/lib/terminus/uninstall.sh) it takes that one away. The progress and
# settings in the data folder stay, for a later install; delete that folder by hand to start over.
set -eu
here=$(cd "$(dirname "$0")" && pwd -P)
case "$here" in
  */lib/terminus) prefix=${here%/lib/terminus} ;;
  *) prefix="${HOME:?}/.local" ;;
esac
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "uninstall.sh: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
    --prefix=*) prefix=${1#--prefix=}; shift ;;
    -h | --help) sed -n '2,4s/^# \{0,1\}//p' "$0"; exit 0 ;;
    *) echo "uninstall.sh: unknown option '$1' (--help says what it takes)" >&2; exit 2 ;;
  esac
done
[ -n "$prefix" ] || { echo "uninstall.sh: --prefix needs a folder" >&2; exit 2; }
if [ ! -d "$prefix" ]; then
  echo "uninstall.sh: Terminus is not installed under $prefix" >&2
  exit 1
fi
prefix=$(cd "$prefix" && pwd -P)
game="$prefix/lib/terminus"
# The unpacked package is not an install: uninstalling it would only break it.
if [ -e "$prefix/install.sh" ] && [ -e "$prefix/share/applications/terminus.desktop" ] && [ ! -e "$game/uninstall.sh" ]; then
  echo "uninstall.sh: $prefix is the unpacked package, not an install; delete the folder to get rid of it" >&2
  exit 2
fi
if [ ! -e "$game/terminus" ]; then
  echo "uninstall.sh: Terminus is not installed under $prefix" >&2
  exit 1
fi
# Only our own link: a terminus command of something else stays.
if [ -L "$prefix/bin/terminus" ] && [ "$(readlink "$prefix/bin/terminus")" = "$game/terminus" ]; then rm -f "$prefix/bin/terminus"; fi
rm -f "$prefix/share/applications/terminus.desktop" "$prefix/share/metainfo/terminus.metainfo.xml"
rm -f "$prefix"/share/icons/hicolor/*/apps/terminus.png
rm -rf "$prefix/share/terminus" "$game"
if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$prefix/share/applications" 2>/dev/null || true; fi
[ ! -d "$prefix/share/icons/hicolor" ] || touch "$prefix/share/icons/hicolor"
data="${XDG_DATA_HOME:-$HOME/.local/share}/terminus"
echo "Terminus is uninstalled from $prefix."
[ ! -d "$data" ] || echo "Your progress and settings are still in $data; delete that folder to start over."
