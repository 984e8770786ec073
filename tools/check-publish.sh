#!/usr/bin/env bash
# Publishes the game as a self-contained folder and sees it start, get a server and close cleanly, and the server that
# it started serve on after it and stop when told. Needs a display.
set -euo pipefail
cd "$(dirname "$0")/.."

fail() {
    echo "The published game $1." >&2
    exit 1
}

work=$(mktemp -d)
server_process() { sed -n 's/.*"process":\([0-9]*\).*/\1/p' "$work/data/server/serving.json" 2>/dev/null || true; }
stop_server() {
    local process
    process=$(server_process)
    [ -n "$process" ] || return 0
    kill "$process" 2>/dev/null || return 0
    for _ in $(seq 50); do
        kill -0 "$process" 2>/dev/null || return 0
        sleep 0.2
    done
    return 1
}
trap 'stop_server || true; rm -rf "$work"' EXIT
dotnet publish src/Tarlons.Desktop -c Release --self-contained -v quiet -o "$work/game" -p:ArtifactsPath="$work/build"

has_server() { (: </dev/tcp/127.0.0.1/27480) 2>/dev/null; }
# A server that another program already runs there is the one that the game takes.
others=$(has_server && echo yes || echo no)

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
if [ "$others" = no ]; then
    has_server || fail "took its server with it"
    [ -n "$(server_process)" ] || fail "started no server of its own"
    stop_server || fail "has a server that does not stop"
fi
if grep -r --include=log.txt ' Error ' "$work/data"; then
    fail "logged errors"
fi
echo "The published game starts."
