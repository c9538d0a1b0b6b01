#!/usr/bin/env bash
# The native build keeps only the code it sees used, and the game finds some methods by name (components' Update and
# FixedUpdate, the methods animation events call): had the native build lost one, a level would play differently.
# Plays every level's solution headless in the native build and in the dll and compares their traces (scenes loaded,
# events, commands), which must be the same line for line and reach the level's clear. What only changes the picture
# (an effect hidden by an animation event) does not show in a trace. The Windows folder's Glowpath.exe plays under
# Wine the same way; its lines end in CR LF.
# Usage: plays-as-the-dll.sh NATIVE_PROGRAM GAME_DLL
set -euo pipefail
native="$1" dll="$2"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
source "$(dirname "$0")/../game-command.sh"

play() { # BUILD LEVEL
    local game_cmd
    game_command "$([[ $1 == native ]] && echo "$native" || echo "$dll")"
    "${game_cmd[@]}" --headless --level "$2" --playback --frames 6000 --data-dir "$work/$1-$2" \
        --trace "$work/$1-$2.trace" >/dev/null 2>&1 || echo "stopped with exit status $?" >>"$work/$1-$2.trace"
}
export -f play game_command
export native dll work

seq 1 80 | xargs -P "$(nproc)" -I{} bash -c 'play native {} && play dll {}'

failed=0
for level in $(seq 1 80); do
    if ! grep -q 'event LevelClear' "$work/dll-$level.trace"; then
        echo "level $level: the playback did not clear the level" >&2
        failed=1
    elif ! diff -q --strip-trailing-cr "$work/native-$level.trace" "$work/dll-$level.trace" >/dev/null; then
        echo "level $level: the native build played it differently:" >&2
        diff --strip-trailing-cr "$work/native-$level.trace" "$work/dll-$level.trace" | head -5 >&2
        failed=1
    fi
done
((failed == 0)) && echo "The native build plays all 80 levels as the dll does."
exit "$failed"
