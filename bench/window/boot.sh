#!/usr/bin/env bash
# Boot timing under Xvfb: seconds from process start to the boot screen's first frame and to the main
# menu's first frame, beside a bare window's first frame, alternating in fresh processes.
#   bench/window/boot.sh [ROUNDS]
set -euo pipefail
cd "$(dirname "$0")/../.."
rounds=${1:-3}
dotnet build -c Release bench/Terminus.Bench -v q -nologo >/dev/null
dll=bench/Terminus.Bench/bin/Release/net10.0/Terminus.Bench.dll
for _ in $(seq "$rounds"); do
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" boot-bare 2>/dev/null | grep '^boot'
  xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" boot 2>/dev/null | grep '^boot'
done
