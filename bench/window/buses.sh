#!/usr/bin/env bash
# The frame cost of driving each bus, side by side in one run: the built-in driver plays the level in the window
# (1280x720 under Xvfb) for every bus named, twice over in turn (A B A B) so that the machine's drift falls on
# each alike; prints the bench line of every run (median, p99, CPU a frame, mesh draw calls).
#   bench/window/buses.sh [FRAMES] [SCENE] [BUS...]     e.g. bench/window/buses.sh 600 Level6 1 2
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
scene=${2:-Level6}
shift 2 || true
buses=("$@")
[ ${#buses[@]} -gt 0 ] || buses=(1 2)
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
exe=src/Terminus/bin/Release/net10.0/terminus
echo "cores $(nproc), $(uptime | sed 's/.*load/load/')"
for round in 1 2; do
  for bus in "${buses[@]}"; do
    data=$(mktemp -d)
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --scene "$scene" --bus "$bus" --autopilot \
      --bench-warmup 300 --bench-frames "$frames" 2>/dev/null | grep '^bench' || true)
    echo "bus $bus (round $round): $line"
    rm -rf "$data"
  done
done
