#!/usr/bin/env bash
# The X server takes the window away while a cleared level's result shows: another program destroys the window
# (xdotool windowclose), or the server itself stops. Each time the game must end as a closed window does: exit code 0,
# the run's end in its log, and the cleared level in prefs.json.
# Usage: x-server-gone-saves.sh GAME (a Glowpath.dll or a published native program)
set -euo pipefail
source "$(dirname "$0")/../game-command.sh"
game_command "$1"
source "$(dirname "$0")/private-server.sh"

for loss in "window destroyed" "X server stopped"; do
    case="${loss// /-}"
    data="$work/$case"
    mkdir -p "$data"
    start_server 1280x720
    DISPLAY="$display" "${game_cmd[@]}" --data-dir "$data" --windowed --size 640x360 --level 1 \
        --trace "$work/$case.trace" >/dev/null 2>"$work/$case.err" &
    game_pid=$!
    window="$(DISPLAY="$display" timeout 20 xdotool search --sync --onlyvisible --name '^Glowpath$' | head -1)" \
        || fail "$loss: the game's window did not show." "$data"
    wait_for_line "$work/$case.trace" ' scene Level_1$' 200 || fail "$loss: level 1 did not open." "$data"
    sleep 1 # the loading panel lifts
    # One slide to the right clears the first level.
    DISPLAY="$display" xdotool key --window "$window" Right
    wait_for_line "$work/$case.trace" ' window ResultWindow shown$' 100 || fail "$loss: level 1 was not cleared." "$data"

    if [[ $loss == "window destroyed" ]]; then
        DISPLAY="$display" xdotool windowclose "$window"
    else
        kill "$server_pid"
    fi
    for _ in $(seq 300); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
    if kill -0 "$game_pid" 2>/dev/null; then fail "$loss: the game did not end within 30 s." "$data"; fi
    code=0
    wait "$game_pid" || code=$?
    game_pid=""
    kill "$server_pid" 2>/dev/null || true
    wait "$server_pid" 2>/dev/null || true
    server_pid=""

    ((code == 0)) || fail "$loss: the game ended with exit code $code: $(grep -v '^ALSA' "$work/$case.err" | tail -3)" "$data"
    grep -Eq 'Stopped after [0-9]+ frames: DisplayLost\.$' "$data/glowpath.log" \
        || fail "$loss: the log does not say the run stopped." "$data"
    grep -q '"LEVEL_COMPLETE_STATE": 1' "$data/prefs.json" || fail "$loss: prefs.json lacks the cleared level." "$data"
    echo "With its $loss, the game saved and ended as a closed window does."
done
