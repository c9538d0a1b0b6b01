#!/usr/bin/env bash
# How soon the window shows, as a player starts the game: no arguments, a data folder of its own (HOME points at a
# temporary folder), full screen at the screen's size. Prints each run's "Window shown" time (the window, cleared to
# the dark screen, before the first scene is built) and "First frame presented" time (the world's first frame), and a
# bare Raylib window's start-up in the same round (its window and first frame), then the median over the rounds of
# the ratios within a round. The first round is a first start; the later ones find the settings and the start-up
# profile the first one left.
# GAME=path/to/Glowpath, the program of a published folder, times the release build as a player downloads it;
# BARE=path/to/BareRaylib, the bare program published the same way (dotnet publish bench/BareRaylib -c Release
# -r linux-x64 -p:PublishAot=true), sets the native game against a native bare window.
# Usage: bench/startup.sh [ROUNDS] [SIZE]   (defaults: 7 1920x1080)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-7}
size=${2:-1920x1080}
export LP_NUM_THREADS=${LP_NUM_THREADS:-1}

dotnet build Glowpath.slnx -c Release -warnaserror -v q -nologo >/dev/null
game=${GAME:-src/Glowpath/bin/Release/net10.0/Glowpath.dll}
bare=${BARE:-bench/BareRaylib/bin/Release/net10.0/BareRaylib.dll}
# What starts a program: dotnet for a build's dll, env (nothing in between) for a published native program.
launcher_of() { if [[ $1 == *.dll ]]; then echo dotnet; else echo env; fi; }
launch=$(launcher_of "$game")
bare_launch=$(launcher_of "$bare")
font=src/Glowpath/bin/Release/net10.0/content/Fonts/DejaVuSans.ttf
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT

median() { sort -g | awk '{v[NR]=$1} END {print v[int((NR+1)/2)]}'; }

# The game runs until told to stop, so it is stopped (and saves, as on any SIGTERM) once it has said when its first
# frame went out; only the game this script started is stopped. Prints the two times on one line.
game_times() {
    HOME=$home XDG_DATA_HOME='' xvfb-run -a -s "-screen 0 ${size}x24" bash -c '
        coproc GAME { exec "$1" "$0" 2>&1; }
        while read -r line <&"${GAME[0]}"; do
            case $line in
                *"Window shown"*) echo "$line" ;;
                *"First frame presented"*) echo "$line"; kill -TERM "$GAME_PID"; break ;;
            esac
        done
        wait' "$game" "$launch" | sed -n 's/.* \([0-9.]*\) s after the process started.*/\1/p' | paste -sd ' '
}

shown_ratios=() frame_ratios=()
for ((round = 1; round <= rounds; round++)); do
    read -r shown_s frame_s <<<"$(game_times)"
    bare_s=$(xvfb-run -a -s "-screen 0 ${size}x24" $bare_launch "$bare" size="$size" frames=1 font="$font" \
        2>/dev/null | sed -n 's/.*startup_s=\([0-9.]*\).*/\1/p')
    echo "round $round: game window shown ${shown_s} s, first frame ${frame_s} s; bare ${bare_s} s"
    shown_ratios+=("$(awk -v a="$shown_s" -v b="$bare_s" 'BEGIN {print a / b}')")
    frame_ratios+=("$(awk -v a="$frame_s" -v b="$bare_s" 'BEGIN {print a / b}')")
done
printf 'STARTUP size=%s rounds=%s window_shown=%.2fx first_frame=%.2fx\n' "$size" "$rounds" \
    "$(printf '%s\n' "${shown_ratios[@]}" | median)" "$(printf '%s\n' "${frame_ratios[@]}" | median)"
