#!/usr/bin/env bash
# Frame cost of scenes in a real 1280x720 window under Xvfb, each beside the bare window floor (clear and
# present only) measured in the same run; prints one line a scene with the ratio of the medians.
#   bench/window/frames.sh [FRAMES] [SCENE...]     e.g. bench/window/frames.sh 600 MainMenu LevelSelection Level1
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-600}
shift || true
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(MainMenu LevelSelection ModeSelection EnvironmentSelection BusSelection Level1 RenderCheck)
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
exe=src/Terminus/bin/Release/net10.0/terminus
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
for scene in "${scenes[@]}"; do
  xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$data" --scene "$scene" --bench-frames "$frames" 2>/dev/null | grep '^bench'
done
