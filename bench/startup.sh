#!/usr/bin/env bash
# How soon the window shows, as a player starts the game: no arguments, a data folder of its own (HOME points at a
# temporary folder), full screen at the screen's size. Prints each run's "First frame presented" time and a bare Raylib
# program's start-up in the same round, then the median over the rounds of the ratio within a round. The first
# round is a first start; the later ones find the settings and the start-up profile the first one left.
# Usage: bench/startup.sh [ROUNDS] [SIZE]   (defaults: 7 1920x1080)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-7}
size=${2:-1920x1080}
export LP_NUM_THREADS=${LP_NUM_THREADS:-1}

dotnet build Glowpath.slnx -c Release -warnaserror -v q -nologo >/dev/null
game=src/Glowpath/bin/Release/net10.0/Glowpath.dll
bare=bench/BareRaylib/bin/Release/net10.0/BareRaylib.dll
font=src/Glowpath/bin/Release/net10.0/content/Fonts/DejaVuSans.ttf
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT

median() { sort -g | awk '{v[NR]=$1} END {print v[int((NR+1)/2)]}'; }

# The game runs until told to stop, so it is stopped (and saves, as on any SIGTERM) once it has said when its first
# frame went out.
first_frame() {
    HOME=$home XDG_DATA_HOME='' xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
        dotnet "$0" 2>&1 | while read -r line; do
            if [[ $line == *"First frame presented"* ]]; then
                echo "$line"
                pkill -TERM -f "dotnet $0\$" || true
            fi
        done' "$game" | sed -n 's/.*First frame presented \([0-9.]*\) s.*/\1/p'
}

ratios=()
for ((round = 1; round <= rounds; round++)); do
    game_s=$(first_frame)
    bare_s=$(xvfb-run -a -s "-screen 0 ${size}x24" dotnet "$bare" "${size%x*}" "${size#*x}" 0 0 64 1 "$font" \
        2>/dev/null | sed -n 's/.*startup_s=\([0-9.]*\).*/\1/p')
    echo "round $round: game first frame ${game_s} s, bare ${bare_s} s"
    ratios+=("$(awk -v a="$game_s" -v b="$bare_s" 'BEGIN {print a / b}')")
done
printf 'STARTUP size=%s rounds=%s first_frame=%.2fx\n' "$size" "$rounds" "$(printf '%s\n' "${ratios[@]}" | median)"
