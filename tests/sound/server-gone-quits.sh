#!/usr/bin/env bash
# The sound server goes away while the game plays (it crashed, or the user restarted it): the game must still quit
# when its run ends, having saved, instead of waiting for ever on the lost server.
# Usage: server-gone-quits.sh GAME (a Glowpath.dll or a published native program)
set -euo pipefail
game="$1"
work="$(mktemp -d)"
server_pid=""
game_pid=""
cleanup() {
    # xvfb-run does not pass its end on to the game: a game left waiting is found by its own data folder.
    if [[ -n "$game_pid" ]]; then pkill -KILL -f -- "--data-dir $work/data " 2>/dev/null || true; fi
    if [[ -n "$server_pid" ]]; then kill "$server_pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

source "$(dirname "$0")/game-and-data.sh"
# 300 frames at 60 a second: the run ends by itself about five seconds after the start.
xvfb-run -a -s "-screen 0 1280x720x24" "${game_cmd[@]}" --data-dir "$data" --windowed --size 640x360 --frames 300 \
    >/dev/null 2>&1 &
game_pid=$!
for _ in $(seq 100); do grep -q 'First frame presented' "$data/glowpath.log" 2>/dev/null && break; sleep 0.1; done
sleep 1
kill "$server_pid"
server_pid=""

for _ in $(seq 300); do
    if ! kill -0 "$game_pid" 2>/dev/null; then
        game_pid=""
        break
    fi
    sleep 0.1
done
if [[ -n "$game_pid" ]]; then
    echo "The game did not quit within 30 s of its run's end after the sound server went away." >&2
    exit 1
fi
grep -q 'Stopped after 300 frames' "$data/glowpath.log" || { echo "The game did not run to its end." >&2; exit 1; }
echo "With its sound server gone the game still quits."
