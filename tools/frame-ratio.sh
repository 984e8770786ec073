#!/usr/bin/env bash
# Compares the match's frame rate with a bare program that draws the same number of draws and triangles, on this
# machine and at the same time. The two take turns, and each of the match's rates is set against the mean of the
# bare runs on either side of it, so that a machine whose load drifts weighs on both alike.
# The figures are the medians of the ratios. Run it under a display.
# The second figure is how steady each is: the rate of its slowest 1 % of frames over its average rate, the match's
# beside the bare program's (the mean of the bare runs on either side).
#
#   tools/frame-ratio.sh BARE [ROUNDS] [MODE]
#
# BARE is the bare program, or the folder of its project, which is then built: it takes MAIN_DRAWS MAIN_TRIANGLES SHADOW_DRAWS SHADOW_TRIANGLES SECONDS MODE WIDTH
# HEIGHT and prints JSON with its "fps" and "fpsWorst". MODE is smooth by default, which brings the bare picture to the window
# through one full-screen pass that smooths its edges, as the match does; window draws straight on to the window.
set -euo pipefail
cd "$(dirname "$0")/.."

bare=${1:?the bare program}
rounds=${2:-3}
mode=${3:-smooth}
field() { grep -oE "\"$1\":[0-9.]+" | head -1 | cut -d: -f2; }
bench() { ALSOFT_DRIVERS=null dotnet run -c Release --no-build --project tools/Tarlons.Lab -- bench frame | tail -1; }
shown() { "${bare[@]}" "${load[@]}" 20 "$mode" 1280 720 2>/dev/null | tail -1; }

dotnet build -c Release tools/Tarlons.Lab -v quiet -nologo >/dev/null
if [ -d "$bare" ]; then
    # Built from a copy, as the folder may be one that cannot be written to.
    built=$(mktemp -d)
    trap 'rm -rf "$built"' EXIT
    cp -r "$bare"/. "$built"
    project=$(basename "$(ls "$built"/*.csproj | head -1)" .csproj)
    dotnet build -c Release "$built" -o "$built/out" -v quiet -nologo >/dev/null
    bare=("dotnet" "$built/out/$project.dll")
else
    bare=("$bare")
fi
ratios=()
steadiness=()
before=""
for round in $(seq "$rounds"); do
    match=$(bench)
    echo "match $match"
    # The bare program draws what the match drew in its first round.
    if [ "$round" = 1 ]; then
        load=($(for name in drawCalls triangles shadowDrawCalls shadowTriangles; do field "$name" <<<"$match"; done))
        load=("${load[@]%.*}")
    fi
    after=$(shown)
    echo "bare  $after"
    ratio=$(awk -v m="$(field fps <<<"$match")" -v a="$(field fps <<<"${before:-$after}")" -v b="$(field fps <<<"$after")" \
        'BEGIN { printf "%.3f", 2 * m / (a + b) }')
    steady=$(awk -v m="$(field fps <<<"$match")" -v mw="$(field fpsWorst <<<"$match")" \
        -v a="$(field fps <<<"${before:-$after}")" -v aw="$(field fpsWorst <<<"${before:-$after}")" \
        -v b="$(field fps <<<"$after")" -v bw="$(field fpsWorst <<<"$after")" \
        'BEGIN { printf "%.3f %.3f", mw / m, (aw / a + bw / b) / 2 }')
    echo "round $round: ratio $ratio, slowest 1 % over the average: match ${steady% *}, bare ${steady#* }"
    ratios+=("$ratio")
    steadiness+=("$steady")
    before=$after
done
median() { sort -n | awk '{ r[NR] = $1 } END { print r[int((NR + 1) / 2)] }'; }
echo "median ratio $(printf '%s\n' "${ratios[@]}" | median)"
echo "median slowest 1 % over the average: match $(printf '%s\n' "${steadiness[@]}" | cut -d' ' -f1 | median)," \
    "bare $(printf '%s\n' "${steadiness[@]}" | cut -d' ' -f2 | median)"
