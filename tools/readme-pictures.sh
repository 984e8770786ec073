#!/usr/bin/env bash
# Draws the README's pictures again from the game, as the gallery draws them for a graphics card, and writes them to
# docs/pictures as JPEGs of quality 85. Needs Xvfb (or a display) and ImageMagick's convert.
#
#   tools/readme-pictures.sh
set -euo pipefail
cd "$(dirname "$0")/.."

command -v convert >/dev/null || {
    echo "ImageMagick's convert is needed to write the JPEGs." >&2
    exit 1
}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build -c Release tools/Tarlons.Lab -v quiet -nologo >/dev/null

display=()
[ -n "${DISPLAY:-}" ] || display=(xvfb-run -a -s "-screen 0 1920x1080x24")
gallery() {
    ALSOFT_DRIVERS=null "${display[@]}" dotnet run -c Release --no-build --project tools/Tarlons.Lab -- \
        gallery --out "$work" --match "$1" >"$work/gallery.log" || {
        cat "$work/gallery.log" >&2
        exit 1
    }
}
# PICTURE NAME [SIZE]: the gallery's picture, as docs/pictures/NAME.jpg, brought down to SIZE if one is given.
picture() {
    convert "$work/$1.png" ${3:+-resize "$3"} -quality 85 "docs/pictures/$2.jpg"
    echo "docs/pictures/$2.jpg from $1"
}

gallery play-controls
picture pages/play-controls/pace-09-timing-and-run broadcast
gallery cricketers
picture scenes/cricketers/batsman batsman
picture scenes/cricketers/floodlit night 1280x720
gallery hub
picture pages/hub/hub hub
gallery squad
picture pages/squad/eleven squad
