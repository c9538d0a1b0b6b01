#!/usr/bin/env bash
# Hears the game's music through a real sound server: PulseAudio with a null sink whose monitor is recorded while
# the game plays under Xvfb at music levels 1.0, 0.2 and 0, each from a fresh data folder. The loudness must fall
# from 1.0 to 0.2 (by more than half) and be silence at 0.
# Usage: music-volume-heard.sh GAME (a Glowpath.dll or a published native program)
set -euo pipefail
game="$1"
work="$(mktemp -d)"
server_pid=""
cleanup() {
    if [[ -n "$server_pid" ]]; then kill "$server_pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

source "$(dirname "$0")/private-server.sh"
source "$(dirname "$0")/../game-command.sh"
game_command "$game"

# The music fades in over half a second after the splash; the first two seconds are left out of the measure.
rms_of() {
    sox "$1" -n trim 2 stat 2>&1 | awk '/^RMS +amplitude/ { print $3 }'
}

declare -A rms
for level in 1.0 0.2 0; do
    data="$work/data-$level"
    mkdir -p "$data"
    printf '{"version":1,"ints":{"FirstLaunchResolution":0},"floats":{"level_volume_music":%s},"strings":{}}\n' \
        "$level" > "$data/prefs.json"
    parecord -d s.monitor --file-format=wav "$work/$level.wav" &
    recorder=$!
    xvfb-run -a -s "-screen 0 1280x720x24" "${game_cmd[@]}" --data-dir "$data" --windowed --size 640x360 \
        --frames 360 >/dev/null 2>&1
    kill "$recorder"
    wait "$recorder" 2>/dev/null || true
    if grep -q 'No sound device' "$data/glowpath.log"; then
        echo "The game opened no sound device although the sound server runs." >&2
        exit 1
    fi
    rms[$level]="$(rms_of "$work/$level.wav")"
    echo "music level $level: RMS amplitude ${rms[$level]}"
done

awk -v full="${rms[1.0]}" -v low="${rms[0.2]}" -v off="${rms[0]}" 'BEGIN {
    if (full < 0.01) { print "At level 1.0 the music is not heard."; exit 1 }
    if (low >= full / 2 || low < 0.0005) { print "At level 0.2 the music is not quieter than at 1.0, or not heard."; exit 1 }
    if (off > 0.0001) { print "At level 0 the music is still heard."; exit 1 }
}' >&2
echo "The music's loudness follows its level."
