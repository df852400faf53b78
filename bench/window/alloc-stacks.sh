#!/usr/bin/env bash
# What a steady frame allocates in the window: a scene (a level played by the built-in driver) timed as budget.sh
# times it, with the runtime's sampled allocation events on, then those frames' allocations by type, allocating
# method and call stack, most bytes first (the headless twin is `Terminus.Bench allocation-stacks`).
#   bench/window/alloc-stacks.sh SCENE [FRAMES] [DEPTH]     e.g. bench/window/alloc-stacks.sh Level16 300
# Environment: GAME_ARGS="--graphics high" options for the run; LIGHT=night the level's light (default day).
set -euo pipefail
cd "$(dirname "$0")/../.."
scene=$1
frames=${2:-300}
depth=${3:-12}
read -r -a game_args <<<"${GAME_ARGS:-}"
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
dotnet build -c Release bench/Terminus.Bench -v q -nologo >/dev/null
bench=bench/Terminus.Bench/bin/Release/net10.0/Terminus.Bench
data=$(mktemp -d)
trace="$data.nettrace"
trap 'rm -rf "$data" "$trace"' EXIT
play=()
[[ $scene =~ ^Level[0-9]+$ ]] && play=(--autopilot --bench-warmup 600)
providers=$("$bench" allocation-stacks-providers)
DOTNET_EnableEventPipe=1 DOTNET_EventPipeConfig="$providers" DOTNET_EventPipeOutputPath="$trace" \
  xvfb-run -a -s "-screen 0 1280x720x24" src/Terminus/bin/Release/net10.0/terminus --data-dir "$data" --scene "$scene" \
  --environment "${LIGHT:-day}" "${play[@]}" "${game_args[@]}" --bench-frames "$frames" 2>/dev/null | grep '^bench' || true
"$bench" allocation-stacks-of "$trace" "$depth"
