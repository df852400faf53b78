#!/usr/bin/env bash
# The ghost's cost: the built-in driver plays a level in the window (Xvfb, software GL) with its best
# run's ghost beside it and without, alternating in fresh processes, each timed by --bench-frames; the
# lines give the median and 99th percentile frame, CPU a frame and the mesh draw calls of both.
#   bench/window/ghost.sh [LEVEL] [ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/../.."
level=${1:-Level5}
rounds=${2:-3}
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
exe=src/Terminus/bin/Release/net10.0/terminus
ghost=$(mktemp -d)
none=$(mktemp -d)
trap 'rm -rf "$ghost" "$none"' EXIT
# A best run to be the ghost; the other folder has the same settings and no best run.
"$exe" --headless --data-dir "$ghost" --scene "$level" --autopilot >/dev/null
cp "$ghost/settings.db" "$none/"
echo "ghost: $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
for round in $(seq "$rounds"); do
  for folder in "$ghost" "$none"; do
    name=$([ "$folder" = "$ghost" ] && echo "with the ghost" || echo "without      ")
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$folder" --scene "$level" --autopilot --bench-frames 600 --bench-warmup 400 2>/dev/null | grep '^bench')
    echo "$name $line"
  done
done
