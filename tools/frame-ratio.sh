#!/usr/bin/env bash
# Compares the match's frame rate with a bare program that draws the same number of draws and triangles, on this
# machine and at the same time: `bench frame` and the bare program take turns, three times each, and the median of
# the three ratios is the figure. Run it under a display.
#
#   tools/frame-ratio.sh BARE [ROUNDS]
#
# BARE is the bare program: it takes MAIN_DRAWS MAIN_TRIANGLES SHADOW_DRAWS SHADOW_TRIANGLES SECONDS window WIDTH
# HEIGHT and prints JSON whose last field is its "fps".
set -euo pipefail
cd "$(dirname "$0")/.."

bare=${1:?the bare program}
rounds=${2:-3}
field() { grep -oE "\"$1\":[0-9.]+" | head -1 | cut -d: -f2; }

dotnet build -c Release tools/Tarlons.Lab -v quiet -nologo >/dev/null
ratios=()
for round in $(seq "$rounds"); do
    match=$(ALSOFT_DRIVERS=null dotnet run -c Release --no-build --project tools/Tarlons.Lab -- bench frame | tail -1)
    set -- $(for name in drawCalls triangles shadowDrawCalls shadowTriangles fps; do field "$name" <<<"$match"; done)
    shown=$("$bare" "${1%.*}" "${2%.*}" "${3%.*}" "${4%.*}" 20 window 1280 720 2>/dev/null | tail -1)
    ratio=$(awk -v a="$5" -v b="$(field fps <<<"$shown")" 'BEGIN { printf "%.3f", a / b }')
    echo "round $round: match $match"
    echo "round $round: bare  $shown"
    echo "round $round: ratio $ratio"
    ratios+=("$ratio")
done
echo "median ratio $(printf '%s\n' "${ratios[@]}" | sort -n | awk '{ r[NR] = $1 } END { print r[int((NR + 1) / 2)] }')"
