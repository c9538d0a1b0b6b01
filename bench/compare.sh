#!/usr/bin/env bash
# Runs the game's --bench on a level and a bare Raylib program drawing the same counts, turn about, under Xvfb, and
# prints each run and the ratio of their median frame times and start-up times.
# Usage: bench/compare.sh [LEVEL] [FRAMES] [ROUNDS] [SIZE...]   (defaults: 53 600 3 1280x720 1920x1080)
set -euo pipefail
cd "$(dirname "$0")/.."
level=${1:-53}
frames=${2:-600}
rounds=${3:-3}
shift $(( $# < 3 ? $# : 3 ))
sizes=("${@:-1280x720 1920x1080}")
[ $# -eq 0 ] && sizes=(1280x720 1920x1080)

dotnet build Glowpath.slnx -c Release -warnaserror -v q -nologo >/dev/null
game=src/Glowpath/bin/Release/net10.0/Glowpath.dll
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
        ours=() theirs=() ours_start=() theirs_start=()
        for ((round = 1; round <= rounds; round++)); do
            line=$(xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$game" --data-dir "$data" --windowed \
                --size "$size" --level "$level" --bench "$frames" $flag 2>/dev/null | grep '^level=')
            echo "$line"
            ours+=("$(field median_ms "$line")")
            ours_start+=("$(field startup_s "$line")")
            base=$(xvfb-run -a -s "-screen 0 ${width}x${height}x24" dotnet "$bare" "$width" "$height" \
                "$(field quads "$line")" "$(field texts "$line")" "$(field piece_px "$line")" "$frames" "$font" \
                2>/dev/null | grep '^bare')
            echo "$base"
            theirs+=("$(field median_ms "$base")")
            theirs_start+=("$(field startup_s "$base")")
        done
        a=$(printf '%s\n' "${ours[@]}" | median)
        b=$(printf '%s\n' "${theirs[@]}" | median)
        sa=$(printf '%s\n' "${ours_start[@]}" | median)
        sb=$(printf '%s\n' "${theirs_start[@]}" | median)
        awk -v s="$size" -v p="$playback" -v a="$a" -v b="$b" -v sa="$sa" -v sb="$sb" 'BEGIN {
            printf "RATIO level size=%s playback=%s frame=%.2fx (%.3f / %.3f ms) startup=%.2fx (%.3f / %.3f s)\n",
                s, p, a / b, a, b, sa / sb, sa, sb }' | sed "s/level/level=$level/"
    done
done
