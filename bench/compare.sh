#!/usr/bin/env bash
# Runs the game's --bench on a level and a bare Raylib program drawing what the game drew, turn about, under Xvfb,
# and prints each run and the ratios game / bare of the median frame time, the CPU per frame and the start-up: the
# median over the rounds of the ratio within a round, since on a shared machine the load changes more between rounds
# than between two runs.
# The bare program is given the game's figures of its last measured frame (quads, text lines and glyphs, the pictures
# and their size, the screen covered by blended quads) and the GL calls the game made (draw calls, blending changes),
# counted per frame by a small preloaded library built here (bench/glcount.c). Both programs' GL calls are counted;
# where their draw calls, texture binds, pictures, glyphs or blended fill differ by more than 10% in a round, no ratio
# is printed for that size and state.
# Software GL draws on one thread (LP_NUM_THREADS=1) unless told otherwise, so neither program's figures hang on how
# its rasteriser threads are scheduled.
# GAME=path/to/Glowpath.dll measures another build of the game (an older one, say) against the same bare program;
# GAME=path/to/Glowpath, the program of a published folder, measures the release build as a player runs it.
# FPS=60 holds both programs to that rate, where the CPU per frame is the figure to read.
# COPY=1 gives the bare program the game's copy of its kept board layer too.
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
gcc -O2 -shared -fPIC -o "$data/glcount.so" bench/glcount.c -ldl
rate=()
[ -n "${FPS:-}" ] && rate=(--frame-rate "$FPS")

field() { sed -n "s/.*\b$1=\([^ ]*\).*/\1/p" <<<"$2"; }
median() { sort -g | awk '{v[NR]=$1} END {print v[int((NR+1)/2)]}'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {print a / b}'; }
# Runs a program in its own X server with its GL calls counted; prints its line, then the counts' line.
counted() {
    local size=$1 counts=$data/counts
    shift
    rm -f "$counts"
    xvfb-run -a -s "-screen 0 ${size}x24" env LD_PRELOAD="$data/glcount.so" GLCOUNT_OUT="$counts" \
        GLCOUNT_FRAMES="$frames" "$@" 2>/dev/null | grep -E '^(level=|bare )'
    cat "$counts"
}
# The names of the figures that differ by more than 10% between the two lines given, or nothing.
mismatches() {
    for name in draws binds textures texture_px glyphs blended_screens; do
        awk -v n="$name" -v a="$(field "$name" "$1")" -v b="$(field "$name" "$2")" \
            'BEGIN {if (a + 0 != b + 0 && (b + 0 == 0 || (a - b) / b > 0.1 || (b - a) / b > 0.1)) printf "%s=%s/%s ", n, a, b}'
    done
}

for size in "${sizes[@]}"; do
    for playback in off on; do
        flag=$([ "$playback" = on ] && echo --playback || true)
        frame_ratios=() cpu_ratios=() start_ratios=() refused=""
        for ((round = 1; round <= rounds; round++)); do
            game_run=$(counted "$size" "${launch[@]}" --data-dir "$data" --windowed --size "$size" --level "$level" \
                --bench "$frames" "${rate[@]}" $flag)
            line=$(head -1 <<<"$game_run")
            game_all="$line $(tail -1 <<<"$game_run")"
            copy=$(field copy "$line")
            [ -z "${COPY:-}" ] && copy=0x0
            # The game counts its copy as a quad; the bare program is told its quads apart from the copy.
            quads=$(field quads "$line")
            [ "$(field copy "$line")" != 0x0 ] && quads=$((quads - 1))
            bare_run=$(counted "$size" dotnet "$bare" size="$size" frames="$frames" font="$font" fps="${FPS:-0}" \
                quads="$quads" draws="$(field draws "$game_all")" textures="$(field textures "$line")" \
                texture_px="$(field texture_px "$line")" blended_screens="$(field blended_screens "$line")" \
                blend_changes="$(field blend_changes "$game_all")" texts="$(field texts "$line")" \
                glyphs="$(field glyphs "$line")" copy="$copy")
            base=$(head -1 <<<"$bare_run")
            bare_all="$base $(tail -1 <<<"$bare_run")"
            echo "$game_all"
            echo "$bare_all"
            differ=$(mismatches "$game_all" "$bare_all")
            [ -n "$differ" ] && refused+="round $round: $differ"
            frame_ratios+=("$(ratio "$(field median_ms "$line")" "$(field median_ms "$base")")")
            cpu_ratios+=("$(ratio "$(field cpu_ms_per_frame "$line")" "$(field cpu_ms_per_frame "$base")")")
            start_ratios+=("$(ratio "$(field startup_s "$line")" "$(field startup_s "$base")")")
        done
        if [ -n "$refused" ]; then
            echo "NO RATIO level=$level size=$size playback=$playback: the programs drew differently (game/bare): $refused"
            continue
        fi
        printf 'RATIO level=%s size=%s playback=%s fps=%s copy=%s frame=%.2fx cpu=%.2fx startup=%.2fx\n' "$level" \
            "$size" "$playback" "${FPS:-uncapped}" "$([ -n "${COPY:-}" ] && echo yes || echo no)" \
            "$(printf '%s\n' "${frame_ratios[@]}" | median)" "$(printf '%s\n' "${cpu_ratios[@]}" | median)" \
            "$(printf '%s\n' "${start_ratios[@]}" | median)"
    done
done
