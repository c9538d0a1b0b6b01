#!/usr/bin/env bash
# Runs the game's --bench on a level and a bare Raylib program drawing the same counts, turn about, under Xvfb, and
# prints each run and the ratio of their median frame times and start-up times: the median over the rounds of the
# ratio within a round, since on a shared machine the load changes more between rounds than between two runs.
# Software GL draws on one thread (LP_NUM_THREADS=1) unless told otherwise, so neither program's figures hang on how
# its rasteriser threads are scheduled.
# GAME=path/to/Glowpath.dll measures another build of the game (an older one, say) against the same bare program;
# GAME=path/to/Glowpath, the program of a published folder, measures the release build as a player runs it.
# Usage: bench/compare.sh [LEVEL] [FRAMES] [ROUNDS] [SIZE...]   (defaults: 53 600 5 1280x720 1920x1080)
set -euo pipefail
cd "$(dirname "$0")/.."
level=${1:-53}
frames=${2:-600}
rounds=${3:-5}
export LP_NUM_THREADS=${LP_NUM_THREADS:-1}
shift $(( $# < 3 ? $# : 3 ))
sizes=("${@:-1280x720 1920x1080}")
[ $# -eq 0 ] && sizes=(1280x720 1920x1080)

dotnet build Glowpath.slnx -c Release -warnaserror -v q -nologo >/dev/null
game=${GAME:-src/Glowpath/bin/Release/net10.0/Glowpath.dll}
launch=("$game")
[[ $game == *.dll ]] && launch=(dotnet "$game")
bare=bench/BareRaylib/bin/Release/net10.0/BareRaylib.dll
font=src/Glowpath/bin/Release/net10.0/content/Fonts/DejaVuSans.ttf
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

field() { sed -n "s/.*\b$1=\([^ ]*\).*/\1/p" <<<"$2"; }
median() { sort -g | awk '{v[NR]=$1} END {print v[int((NR+1)/2)]}'; }

for size in "${sizes[@]}"; do
    width=${size%x*}
    height=${size#*x}
    for playback in off on; do
        flag=$([ "$playback" = on ] && echo --playback || true)
        frame_ratios=() start_ratios=()
        for ((round = 1; round <= rounds; round++)); do
            line=$(xvfb-run -a -s "-screen 0 ${width}x${height}x24" "${launch[@]}" --data-dir "$data" --windowed \
                --size "$size" --level "$level" --bench "$frames" $flag 2>/dev/null | grep '^level=')
            echo "$line"
            base=$(xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$bare" "$width" "$height" \
                "$(field quads "$line")" "$(field texts "$line")" "$(field piece_px "$line")" "$frames" "$font" \
                2>/dev/null | grep '^bare')
            echo "$base"
            frame_ratios+=("$(awk -v a="$(field median_ms "$line")" -v b="$(field median_ms "$base")" 'BEGIN {print a / b}')")
            start_ratios+=("$(awk -v a="$(field startup_s "$line")" -v b="$(field startup_s "$base")" 'BEGIN {print a / b}')")
        done
        printf 'RATIO level=%s size=%s playback=%s frame=%.2fx startup=%.2fx\n' "$level" "$size" "$playback" \
            "$(printf '%s\n' "${frame_ratios[@]}" | median)" "$(printf '%s\n' "${start_ratios[@]}" | median)"
    done
done
