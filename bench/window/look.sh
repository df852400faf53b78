#!/usr/bin/env bash
# The frame cost of the look (skies, sheen, varied towns, night lights) beside the game before it, in one
# run: builds a baseline git ref (default main) in a temporary worktree, then times each scene in each
# environment with both builds turn about, in a 1280x720 window under Xvfb, and prints the medians, the
# 99th percentiles, the mesh draw calls a frame and the ratio of the medians (this tree / baseline). Levels are
# timed by day, evening and night, other scenes as they open.
# Each pair is run ROUNDS times (default 3, turn about) and the middle figure of each side is kept, as
# a shared machine makes single runs noisy. The baseline must know --autopilot and --bench-warmup for levels.
# The CPU time a frame of the whole process is printed too where both builds give it; LIGHTS="night" times levels at night only.
#   bench/window/look.sh [BASE_REF] [FRAMES] [SCENE...]    e.g. ROUNDS=5 LIGHTS=night bench/window/look.sh main 400 Level7
set -euo pipefail
cd "$(dirname "$0")/../.."
base_ref=${1:-main}
frames=${2:-400}
shift 2 || true
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(Level1 Level2 Level4 TestDriveLevel RenderCheck)
base=$(mktemp -d)
data=$(mktemp -d)
trap 'git worktree remove --force "$base" >/dev/null 2>&1 || true; rm -rf "$data"' EXIT
git worktree add --detach "$base" "$base_ref" >/dev/null 2>&1
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
dotnet build -c Release "$base/src/Terminus" -v q -nologo >/dev/null
ours=src/Terminus/bin/Release/net10.0/terminus
theirs="$base/src/Terminus/bin/Release/net10.0/terminus"
# A level is timed while the built-in driver plays it, from ten seconds in (past its opening panel).
run() {
  local play=()
  [[ $2 =~ ^Level[0-9]+$ ]] && play=(--autopilot --bench-warmup 600)
  xvfb-run -a -s "-screen 0 1280x720x24" "$1" --data-dir "$data" --scene "$2" --environment "$3" "${play[@]}" --bench-frames "$frames" 2>/dev/null | grep '^bench' || true
}
# The first median and p99 of the line are the whole frame's; it goes on with drawing alone and the bare floor.
median() { sed -n 's/^bench [^:]*: [0-9]* frames, median \([0-9.]*\) ms.*/\1/p'; }
p99() { sed -n 's/^bench [^:]*: [0-9]* frames, median [0-9.]* ms ([0-9]* fps), p99 \([0-9.]*\) ms.*/\1/p'; }
calls() { sed -n 's/^bench .*), \([0-9]*\) mesh draw calls.*/\1/p'; }
# The CPU time of the whole process a frame (all threads), where the build prints it.
cpu() { sed -n 's/^bench [^:]*: .*CPU a frame \([0-9.]*\) ms.*/\1/p'; }
middle() { printf '%s\n' "$@" | grep . | sort -g | awk '{ v[NR] = $1 } END { if (NR) print v[int((NR + 1) / 2)] }'; }
printf '%-22s %-8s %9s %9s %9s %9s %10s %10s %9s %9s %6s\n' scene light base-med look-med base-p99 look-p99 base-calls look-calls base-cpu look-cpu ratio
for scene in "${scenes[@]}"; do
  lights=(day)
  # LIGHTS="night" times the levels at night alone.
  [[ $scene =~ ^Level[0-9]+$ ]] && read -r -a lights <<<"${LIGHTS:-day evening night}"
  for light in "${lights[@]}"; do
    bms=(); oms=(); bps=(); ops=(); bcs=(); ocs=(); bus=(); ous=()
    for _ in $(seq "${ROUNDS:-3}"); do
      b=$(run "$theirs" "$scene" "$light"); o=$(run "$ours" "$scene" "$light")
      bms+=("$(echo "$b" | median)"); oms+=("$(echo "$o" | median)"); bps+=("$(echo "$b" | p99)"); ops+=("$(echo "$o" | p99)")
      bcs+=("$(echo "$b" | calls)"); ocs+=("$(echo "$o" | calls)"); bus+=("$(echo "$b" | cpu)"); ous+=("$(echo "$o" | cpu)")
    done
    bm=$(middle "${bms[@]}"); om=$(middle "${oms[@]}"); bp=$(middle "${bps[@]}"); op=$(middle "${ops[@]}")
    [ -n "$bm" ] && [ -n "$om" ] || { echo "$scene $light: no figures"; continue; }
    printf '%-22s %-8s %9s %9s %9s %9s %10s %10s %9s %9s %6s\n' "$scene" "$light" "$bm" "$om" "$bp" "$op" "$(middle "${bcs[@]}")" "$(middle "${ocs[@]}")" \
      "$(middle "${bus[@]}")" "$(middle "${ous[@]}")" \
      "$(echo "scale=2; $om / $bm" | bc)"
  done
done
