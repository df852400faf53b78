#!/usr/bin/env bash
# Boot timing under Xvfb: seconds from process start to the boot screen's first frame and to the main
# menu's first frame, of the built game started as by hand (`terminus --bench-boot`, a fresh data folder
# each run, then the same folder again) beside a bare window's first frame, alternating in fresh processes.
#   bench/window/boot.sh [ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-3}
dotnet build -c Release bench/Terminus.Bench -v q -nologo >/dev/null
dotnet build -c Release src/Terminus -v q -nologo >/dev/null
dll=bench/Terminus.Bench/bin/Release/net10.0/Terminus.Bench.dll
exe=src/Terminus/bin/Release/net10.0/terminus
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
for round in $(seq "$rounds"); do
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" boot-bare 2>/dev/null | grep '^boot'
  fresh="$data/fresh$round"
  printf 'first run:  '; xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$fresh" --bench-boot 2>/dev/null | grep '^boot'
  printf 'second run: '; xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --data-dir "$fresh" --bench-boot 2>/dev/null | grep '^boot'
done
