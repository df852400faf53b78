#!/usr/bin/env bash
# Whether trimming pays for the Linux package: publishes linux-x64 untrimmed and trimmed (the framework's
# assemblies only, TrimMode=partial: the game's own are kept whole, as they reach members by reflection),
# prints both folders' size and file count, times both starting (--version, and a headless run that boots
# and quits) side by side with farm-bench, then plays the trimmed build: the new player's journey through
# the menus (journey.txt), every level's walkthrough by the built-in driver and the random player on every scene.
#   bench/package/trim.sh [MONKEY_ACTIONS]
set -euo pipefail
cd "$(dirname "$0")/../.."
actions=${1:-2000}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
publish() {
  dotnet publish src/Terminus -c Release -r linux-x64 --self-contained -v quiet -nologo -o "$work/$1" "${@:2}" >/dev/null
}
publish full
publish trim -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true
echo "cores $(nproc), $(uptime | sed 's/.*load/load/')"
for kind in full trim; do
  echo "$kind: $(du -sm "$work/$kind" | cut -f1) MB in $(find "$work/$kind" -type f | wc -l) files," \
    "$(tar -C "$work" -czf - "$kind" | wc -c | awk '{printf "%.1f", $1 / 1048576}') MB packed"
done
farm-bench -n 10 --vs "$work/full/terminus --version" -- "$work/trim/terminus" --version
farm-bench -n 10 --vs "$work/full/terminus --headless --data-dir $work/d2 --seconds 0.1" -- \
  "$work/trim/terminus" --headless --data-dir "$work/d1" --seconds 0.1

game="$work/trim/terminus"
failed=0
"$game" --headless --data-dir "$work/journey" --script bench/package/journey.txt | tail -n 1 || failed=$((failed + 1))
for scene in $("$game" --scenes); do
  code=0
  "$game" --headless --data-dir "$work/auto-$scene" --scene "$scene" --autopilot > "$work/auto.out" 2>&1 || code=$?
  case $code in
    0) echo "autopilot: $(tail -n 1 "$work/auto.out")" ;;
    2) ;;
    *) echo "autopilot: $scene failed ($code)"; failed=$((failed + 1)) ;;
  esac
  "$game" --headless --data-dir "$work/monkey-$scene" --scene "$scene" --monkey "$actions" > "$work/monkey.out" 2>&1 ||
    { echo "monkey: $scene failed"; tail -n 5 "$work/monkey.out"; failed=$((failed + 1)); }
done
echo "trimmed build: $failed failure(s)"
