# Sourced by the window tests: a scratch folder in $work, a private X server of its own, and the clean-up of both and
# of the game on exit. Set game_pid to the running game's process, and clear it once the game has ended.
work="$(mktemp -d)"
server_pid=""
game_pid=""
cleanup() {
    if [[ -n "$game_pid" ]]; then kill -KILL "$game_pid" 2>/dev/null || true; fi
    if [[ -n "$server_pid" ]]; then kill "$server_pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

fail() { # message data-folder
    echo "$1" >&2
    sed 's/^/    /' "$2/glowpath.log" >&2 2>/dev/null || true
    exit 1
}

wait_for_line() { # file pattern tenths-of-a-second
    for _ in $(seq "$3"); do grep -q -- "$2" "$1" 2>/dev/null && return 0; sleep 0.1; done
    return 1
}

# On a display number the server picks itself, so nothing else of the machine's is touched; sets $display.
start_server() { # WIDTHxHEIGHT
    : >"$work/display"
    Xvfb -displayfd 3 -screen 0 "$1x24" -nolisten tcp 3>"$work/display" >/dev/null 2>&1 &
    server_pid=$!
    wait_for_line "$work/display" '^[0-9]' 100 || { echo "Xvfb did not start." >&2; exit 1; }
    display=":$(head -1 "$work/display")"
}
