#!/usr/bin/env bash
# The window in a real X server, read back with xdotool: F11 and Alt+Enter fill the monitor and bring the window back
# at its size and place; a window the player resized and moved opens there at the next start, whether the move
# settled before the game was stopped or not; a stored place that no longer lies on the monitor gives way to the
# resolution's size.
# Usage: full-screen-and-placement.sh GAME (a Glowpath.dll or a published native program)
set -euo pipefail
source "$(dirname "$0")/../game-command.sh"
game_command "$1"
source "$(dirname "$0")/private-server.sh"
data="$work/data"
mkdir -p "$data"
start_server 1920x1080
export DISPLAY="$display"

# A player who chose 1280x720 in a window on an earlier start.
printf '{"version":1,"ints":{"FirstLaunchResolution":0,"ResolutionWidth":1280,"ResolutionHeight":720,"DisplayFullScreen":0}}' \
    >"$data/prefs.json"

start() {
    "${game_cmd[@]}" --data-dir "$data" >/dev/null 2>"$work/game.err" &
    game_pid=$!
    window="$(timeout 20 xdotool search --sync --onlyvisible --name '^Glowpath$' | head -1)" \
        || fail "The game's window did not show." "$data"
}

stop() {
    kill -TERM "$game_pid"
    for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
    wait "$game_pid" || fail "The game ended with an error: $(grep -v '^ALSA' "$work/game.err" | tail -3)" "$data"
    game_pid=""
}

geometry() {
    eval "$(xdotool getwindowgeometry --shell "$window")"
    echo "${WIDTH}x${HEIGHT}+${X}+${Y}"
}

expect() { # geometry what
    for _ in $(seq 50); do [[ $(geometry) == "$1" ]] && return 0; sleep 0.1; done
    fail "$2: the window is at $(geometry), not $1." "$data"
}

stored() { jq -r '[.ints.WindowWidth, .ints.WindowHeight, .ints.WindowX, .ints.WindowY] | "\(.[0])x\(.[1])+\(.[2])+\(.[3])"' \
    "$data/prefs.json"; }

start
expect 1280x720+320+180 "The first start"
xdotool key --window "$window" F11
expect 1920x1080+0+0 "F11"
xdotool key --window "$window" F11
expect 1280x720+320+180 "F11 again"
xdotool keydown --window "$window" alt key --window "$window" Return keyup --window "$window" alt
expect 1920x1080+0+0 "Alt+Enter"
xdotool keydown --window "$window" alt key --window "$window" Return keyup --window "$window" alt
expect 1280x720+320+180 "Alt+Enter again"
[[ $(jq .ints.DisplayFullScreen "$data/prefs.json") == 0 ]] || fail "The window mode was not stored." "$data"

xdotool windowsize "$window" 1000 600 windowmove "$window" 150 90
expect 1000x600+150+90 "The player's resize and move"
sleep 1 # the move settles and is stored before the game stops
[[ $(stored) == 1000x600+150+90 ]] || fail "The settled move was not stored: $(stored)." "$data"
xdotool key --window "$window" F11
expect 1920x1080+0+0 "F11 in the moved window"
xdotool key --window "$window" F11
expect 1000x600+150+90 "F11 back to the moved window"
stop

start
expect 1000x600+150+90 "A start after the move"
# A move the game is stopped during is kept by the save at the end of the run.
xdotool windowmove "$window" 400 300
expect 1000x600+400+300 "The second move"
sleep 0.2 # a few frames, less than the half second a move takes to settle
[[ $(stored) == 1000x600+150+90 ]] || fail "The second move was stored before it settled: $(stored)." "$data"
stop
start
expect 1000x600+400+300 "A start right after the second move"
stop

# The monitor got smaller since (or the file was edited): the place would lie off it.
jq '.ints.WindowX = 1500' "$data/prefs.json" >"$work/prefs.json" && mv "$work/prefs.json" "$data/prefs.json"
start
expect 1280x720+320+180 "A start with a place off the monitor"
stop
echo "F11 and Alt+Enter switch the window and bring it back; the window opens where the player left it."
