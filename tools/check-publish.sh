#!/usr/bin/env bash
# Publishes the game as a self-contained folder and sees it start, host its own server and close cleanly.
set -euo pipefail
cd "$(dirname "$0")/.."

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/Tarlons.Desktop -c Release --self-contained -v quiet -o "$work/game" -p:ArtifactsPath="$work/build"

ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1280x720x24" \
    timeout --preserve-status 15 "$work/game/Tarlons.Desktop" --data "$work/data"

test -s "$work/data/server/careers.db"
if grep -r --include=log.txt ' Error ' "$work/data"; then
    exit 1
fi
echo "The published game starts."
