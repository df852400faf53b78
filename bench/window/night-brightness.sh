#!/usr/bin/env bash
# How bright a level reads at night: each scene opened at night in a 1280x720 window under Xvfb, its
# objective panel closed as --render-all closes it (a second in, then 1.5 s more), the frame saved and its
# mean brightness printed (ImageMagick's grey mean, 0 black to 1 white), with the build of BASE_REF beside
# it (default main). Frames are kept in OUT (default a temporary folder).
#   bench/window/night-brightness.sh [BASE_REF] [SCENE...]     e.g. bench/window/night-brightness.sh main Level7 Level1
set -euo pipefail
cd "$(dirname "$0")/../.."
base_ref=${1:-main}
shift || true
scenes=("$@")
[ ${#scenes[@]} -gt 0 ] || scenes=(Level1 Level7 Level8 Level9 Level10 Level16)
out=${OUT:-$(mktemp -d)}
mkdir -p "$out"
base=$(mktemp -d)
data=$(mktemp -d)
trap 'git worktree remove --force "$base" >/dev/null 2>&1 || true; rm -rf "$data"' EXIT
git worktree add --detach "$base" "$base_ref" >/dev/null 2>&1
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
dotnet build -c Release "$base/src/Terminus" -v q -nologo >/dev/null
printf 'wait 1\nclick OkButtonClicked\nwait 1.5\n' > "$data/close.txt"
shot() {
  rm -rf "$data/run"
  xvfb-run -a -s "-screen 0 1280x720x24" "$1" --data-dir "$data/run" --scene "$2" --environment night --script "$data/close.txt" \
    --screenshot "$3" >/dev/null 2>&1
  convert "$3" -colorspace Gray -format '%[fx:mean]' info:
}
printf '%-10s %8s %8s\n' scene base ours
for scene in "${scenes[@]}"; do
  theirs=$(shot "$base/src/Terminus/bin/Release/net10.0/terminus" "$scene" "$out/$scene-night-base.png")
  ours=$(shot src/Terminus/bin/Release/net10.0/terminus "$scene" "$out/$scene-night.png")
  printf '%-10s %8.3f %8.3f\n' "$scene" "$theirs" "$ours"
done
echo "frames in $out"
