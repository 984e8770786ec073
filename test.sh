#!/usr/bin/env bash
# Builds everything and runs every test, under a virtual display. Arguments go on to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

packages=(xvfb xauth xdotool libxdamage1 libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxi6 libxinerama1 libxrandr2)
if command -v apt-get >/dev/null && ! dpkg -s "${packages[@]}" >/dev/null 2>&1; then
    as_root=$([ "$(id -u)" = 0 ] || echo sudo)
    $as_root apt-get update -qq
    $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${packages[@]}"
fi

dotnet build -c Release -p:Format=check

results=$(mktemp)
trap 'rm -f "$results"' EXIT
status=0
ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1920x1200x24" dotnet test -c Release --no-build "$@" | tee "$results" || status=$?

total() { grep -oE "$1: +[0-9]+" "$results" | awk '{ sum += $2 } END { print sum + 0 }'; }
echo "$(total Passed) passed, $(total Failed) failed"
exit "$status"
