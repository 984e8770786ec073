#!/usr/bin/env bash
# Compares the match's frame rate with a bare program that draws the same number of draws and triangles, on this
# machine and at the same time. The two take turns, and each of the match's rates is set against the mean of the
# bare runs on either side of it, so that a machine whose load drifts weighs on both alike.
# The figure is the median of the ratios. Run it under a display.
#
#   tools/frame-ratio.sh BARE [ROUNDS] [MODE]
#
# BARE is the bare program: it takes MAIN_DRAWS MAIN_TRIANGLES SHADOW_DRAWS SHADOW_TRIANGLES SECONDS MODE WIDTH
# HEIGHT and prints JSON with its "fps". MODE is smooth by default, which brings the bare picture to the window
# through one full-screen pass that smooths its edges, as the match does; window draws straight on to the window.
set -euo pipefail
cd "$(dirname "$0")/.."

bare=${1:?the bare program}
rounds=${2:-3}
mode=${3:-smooth}
field() { grep -oE "\"$1\":[0-9.]+" | head -1 | cut -d: -f2; }
bench() { ALSOFT_DRIVERS=null dotnet run -c Release --no-build --project tools/Tarlons.Lab -- bench frame | tail -1; }
shown() { "$bare" "${load[@]}" 20 "$mode" 1280 720 2>/dev/null | tail -1; }

dotnet build -c Release tools/Tarlons.Lab -v quiet -nologo >/dev/null
ratios=()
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
    echo "round $round: ratio $ratio"
    ratios+=("$ratio")
    before=$after
done
echo "median ratio $(printf '%s\n' "${ratios[@]}" | sort -n | awk '{ r[NR] = $1 } END { print r[int((NR + 1) / 2)] }')"
