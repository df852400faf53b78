#!/usr/bin/env bash
# Every scene against the frame budget (median at least 60 frames a second, 99th percentile at most 33 ms) in a
# 1280x720 window under Xvfb: menus as they open, levels played by the built-in driver by day and by night, timed
# from ten seconds in. Beside the wall-clock figures, the CPU time a frame of the whole process (the software
# rasterizer's threads too) and of the main thread: on a shared or a larger machine those still compare. First the
# bare figures of the same run (a bare window, and a town's shapes drawn by plain raylib and by our frame), and the
# machine's core count and load before and after.
#   bench/window/budget.sh [FRAMES] [SCENE...]     e.g. bench/window/budget.sh 600 Level1 Level16
# Environment:
#   GAME_ARGS="--graphics high"   options for every run of this tree (a graphics preset, say)
#   VS=DIR                        a second tree (a build of main, say) timed turn about with this one, same scenes;
#                                 its median, p99 and CPU a frame (whole process and main thread) are added to each
#                                 line, and the ratios (this tree / that one) of the median, the p99 and the CPU
#   VS_ARGS="..."                 options for every run of the VS tree
#   LIGHTS="day evening night"    the lights a level is timed in (default day and night)
# Prints one line a run and the count of runs over budget; exits 1 if any is.
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
shift || true
read -r -a game_args <<<"${GAME_ARGS:-}"
read -r -a vs_args <<<"${VS_ARGS:-}"
read -r -a level_lights <<<"${LIGHTS:-day night}"
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
dotnet build -c Release bench/Terminus.Bench -v q -nologo >/dev/null
exe=src/Terminus/bin/Release/net10.0/terminus
vs_exe=
if [ -n "${VS:-}" ]; then
  dotnet build -c Release "$VS/src/Terminus" -v q -nologo >/dev/null
  vs_exe="$VS/src/Terminus/bin/Release/net10.0/terminus"
fi
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || mapfile -t scenes < <("$exe" --scenes | grep -v '^Boot$')
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
echo "cores: $(nproc); load before: $(cut -d' ' -f1-3 /proc/loadavg)"
xvfb-run -a -s "-screen 0 1280x720x24" bench/Terminus.Bench/bin/Release/net10.0/Terminus.Bench window-baselines "$frames" 2>/dev/null | grep '^baseline'
run() { # exe scene light extra-args...
  local exe=$1 scene=$2 light=$3 play=()
  shift 3
  [[ $scene =~ ^Level[0-9]+$ ]] && play=(--autopilot --bench-warmup 600)
  rm -rf "$data"/*
  xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --scene "$scene" --environment "$light" \
    "${play[@]}" "$@" --bench-frames "$frames" 2>/dev/null | grep '^bench' || true
}
# The first median and p99 are the whole frame's (the line goes on with drawing alone and the bare floor).
median() { sed -n 's/^bench [^:]*: [0-9]* frames, median \([0-9.]*\) ms.*/\1/p'; }
p99() { sed -n 's/^bench [^:]*: [0-9]* frames, median [0-9.]* ms ([0-9]* fps), p99 \([0-9.]*\) ms.*/\1/p'; }
cpu() { sed -n 's/^bench .*, CPU a frame \([0-9.]*\) ms (main thread.*/\1/p'; }
main_cpu() { sed -n 's/^bench .*, CPU a frame [0-9.]* ms (main thread \([0-9.]*\) ms).*/\1/p'; }
ratio() { if [ -n "$1" ] && [ -n "$2" ]; then printf "%.2f" "$(echo "scale=4; $1 / $2" | bc)"; else echo -; fi; }
over=0
header=$(printf '%-22s %-6s %9s %9s %10s %10s' scene light median-ms p99-ms cpu-ms main-ms)
[ -n "$vs_exe" ] && header+=$(printf ' %9s %9s %10s %10s %6s %6s %6s %6s' vs-median vs-p99 vs-cpu-ms vs-main-ms x-med x-p99 x-cpu x-main)
echo "$header verdict"
for scene in "${scenes[@]}"; do
  lights=(day)
  [[ $scene =~ ^Level[0-9]+$ ]] && lights=("${level_lights[@]}")
  for light in "${lights[@]}"; do
    line=$(run "$exe" "$scene" "$light" "${game_args[@]}")
    med=$(median <<<"$line"); p=$(p99 <<<"$line"); c=$(cpu <<<"$line"); m=$(main_cpu <<<"$line")
    if [ -z "$med" ] || [ -z "$p" ]; then verdict="no figures"; over=$((over + 1))
    elif (( $(echo "$med <= 16.67 && $p <= 33" | bc) )); then verdict=ok
    else verdict=OVER; over=$((over + 1)); fi
    out=$(printf '%-22s %-6s %9s %9s %10s %10s' "$scene" "$light" "${med:--}" "${p:--}" "${c:--}" "${m:--}")
    if [ -n "$vs_exe" ]; then
      vs_line=$(run "$vs_exe" "$scene" "$light" "${vs_args[@]}")
      vmed=$(median <<<"$vs_line"); vp=$(p99 <<<"$vs_line"); vc=$(cpu <<<"$vs_line"); vm=$(main_cpu <<<"$vs_line")
      out+=$(printf ' %9s %9s %10s %10s %6s %6s %6s %6s' "${vmed:--}" "${vp:--}" "${vc:--}" "${vm:--}" \
        "$(ratio "$med" "$vmed")" "$(ratio "$p" "$vp")" "$(ratio "$c" "$vc")" "$(ratio "$m" "$vm")")
    fi
    echo "$out $verdict"
  done
done
echo "load after: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "runs over budget: $over"
[ "$over" -eq 0 ]
