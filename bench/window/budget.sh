#!/usr/bin/env bash
# Every scene against the frame budget (median at least 60 frames a second, 99th percentile at most
# 33 ms) in a 1280x720 window under Xvfb: menus as they open, levels played by the built-in driver by
# day, evening and night, timed from ten seconds in. Prints one line a run and the count of runs over
# budget; exits 1 if any is.
#   bench/window/budget.sh [FRAMES] [SCENE...]     e.g. bench/window/budget.sh 600 Level1 Level16
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
shift || true
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
exe=src/Terminus/bin/Release/net10.0/terminus
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || mapfile -t scenes < <("$exe" --scenes | grep -v '^Boot$')
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
over=0
printf '%-22s %-8s %10s %10s %s\n' scene light median-ms p99-ms verdict
for scene in "${scenes[@]}"; do
  lights=(day); play=()
  [[ $scene =~ ^Level[0-9]+$ ]] && { lights=(day evening night); play=(--autopilot --bench-warmup 600); }
  for light in "${lights[@]}"; do
    line=$(xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --scene "$scene" --environment "$light" \
      "${play[@]}" --bench-frames "$frames" 2>/dev/null | grep '^bench' || true)
    # The first median and p99 are the whole frame's (the line goes on with drawing alone and the bare floor).
    med=$(sed -n 's/^bench [^:]*: [0-9]* frames, median \([0-9.]*\) ms.*/\1/p' <<<"$line")
    p99=$(sed -n 's/^bench [^:]*: [0-9]* frames, median [0-9.]* ms ([0-9]* fps), p99 \([0-9.]*\) ms.*/\1/p' <<<"$line")
    if [ -z "$med" ] || [ -z "$p99" ]; then verdict="no figures"; over=$((over + 1))
    elif (( $(echo "$med <= 16.67 && $p99 <= 33" | bc) )); then verdict=ok
    else verdict=OVER; over=$((over + 1)); fi
    printf '%-22s %-8s %10s %10s %s\n' "$scene" "$light" "${med:--}" "${p99:--}" "$verdict"
  done
done
echo "runs over budget: $over"
[ "$over" -eq 0 ]
