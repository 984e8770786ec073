#!/usr/bin/env bash
# Publishes the game as a self-contained folder and sees it start, get a server and close cleanly. Needs a display.
set -euo pipefail
cd "$(dirname "$0")/.."

fail() {
    echo "The published game $1." >&2
    exit 1
}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet publish src/Tarlons.Desktop -c Release --self-contained -v quiet -o "$work/game" -p:ArtifactsPath="$work/build"

has_server() { (: </dev/tcp/127.0.0.1/27480) 2>/dev/null; }

ALSOFT_DRIVERS=null "$work/game/Tarlons.Desktop" --data "$work/data" &
game=$!
for _ in $(seq 60); do
    has_server && break
    sleep 1
done
sleep 10
served=$(has_server && echo yes || echo no)
kill "$game" && wait "$game" || fail "did not run and close cleanly"

[ "$served" = yes ] || fail "has no server"
if grep -r --include=log.txt ' Error ' "$work/data"; then
    fail "logged errors"
fi
echo "The published game starts."
