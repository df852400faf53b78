#!/usr/bin/env bash
# Does a change leave every picture as it was? Builds this tree and BASE_REF (default main) in Release, both
# without the commit in the version (the main menu's corner prints it), renders --render-all from each in a
# 1280x720 window under Xvfb and compares the PNGs byte for byte. Prints the count and any that differ;
# exits 1 when one does. Two runs of one build are byte identical, so any difference is the change's.
# OURS_REF, when given, is built from its own checkout in place of this tree (this tree can change meanwhile).
#   bench/window/render-compare.sh [BASE_REF [OURS_REF]]
set -euo pipefail
cd "$(dirname "$0")/../.."
base_ref=${1:-main}
ours=.
base=$(mktemp -d)
out=$(mktemp -d)
trap 'git worktree remove --force "$base" >/dev/null 2>&1 || true; [ "$ours" = . ] || git worktree remove --force "$ours" >/dev/null 2>&1 || true; rm -rf "$out"' EXIT
git worktree add --detach "$base" "$base_ref" >/dev/null 2>&1
if [ -n "${2:-}" ]; then
  ours=$(mktemp -d)
  git worktree add --detach "$ours" "$2" >/dev/null 2>&1
fi
for tree in "$ours" "$base"; do
  dotnet build -c Release "$tree/src/Terminus" -v q -nologo -p:IncludeSourceRevisionInInformationalVersion=false >/dev/null
done
render() {
  xvfb-run -a -s "-screen 0 1280x720x24" "$1/src/Terminus/bin/Release/net10.0/terminus" --data-dir "$out/data-$2" \
    --render-all "$out/$2" >"$out/$2.log" 2>&1 || { echo "render-all failed for $2:"; tail -5 "$out/$2.log"; exit 1; }
}
render "$ours" ours
render "$base" theirs
differ=0
for png in "$out"/theirs/*.png; do
  name=$(basename "$png")
  cmp -s "$png" "$out/ours/$name" || { echo "differs: $name"; differ=$((differ + 1)); }
done
echo "$(ls "$out"/theirs/*.png | wc -l) pictures against $base_ref ($(git rev-parse --short "$base_ref")), $differ differ"
[ "$differ" -eq 0 ]
