#!/bin/sh
# Starts the game from this folder, wherever it was unpacked: ./terminus [OPTION]... (--help lists them).
case "$0" in
  */*) here=${0%/*} ;;
  *) here=. ;;
esac
exec "$here/lib/terminus/terminus" "$@"
