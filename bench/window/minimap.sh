#!/usr/bin/env bash
# The mini-map's cost in a real 1280x720 window under Xvfb: free roam with a line driven by the built-in
# driver (docs/lines/12.line), the mini-map off, north up and heading up in turn, ROUNDS times, so that
# load drifting on a shared machine falls on all three; one line a run with the median, p99, CPU time a
# frame and the bytes allocated a frame. Prints the machine's cores and load first.
#   bench/window/minimap.sh [FRAMES] [ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
rounds=${2:-3}
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
exe=src/Terminus/bin/Release/net10.0/terminus
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
echo "cores $(nproc), load $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq 1 "$rounds"); do
  for mode in 0 1 2; do
    data="$work/data-$round-$mode"
    mkdir -p "$data"
    printf 'set int MiniMap %s\nframes 1\n' "$mode" > "$work/set.script"
    "$exe" --headless --data-dir "$data" --script "$work/set.script" >/dev/null
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --scene Level16 --line docs/lines/12.line --autopilot \
      --bench-warmup 900 --bench-frames "$frames" 2>/dev/null | grep '^bench')
    echo "mini-map $mode (0 off, 1 north up, 2 heading up), round $round: $line"
  done
done
echo "load after $(cut -d' ' -f1-3 /proc/loadavg)"
