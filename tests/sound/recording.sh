# Sourced by the checks that record the game's sound under Xvfb: a scratch folder $work (kept when KEEP is set), the
# private sound server, the game's command and data folder (game-and-data.sh), and for the script run inside the X
# server $start_recording, which records the sink into $work/music.wav from before the game's first sound, and
# $stop_recording; run_recorded runs that script, $work/inside.sh, in an X server of its own and fails the check when
# the game opened no sound device. Needs $game.
work="$(mktemp -d)"
server_pid=""
cleanup() {
    if [[ -n "$server_pid" ]]; then kill "$server_pid" 2>/dev/null || true; fi
    [[ -n "${KEEP:-}" ]] || rm -rf "$work"
}
trap cleanup EXIT

source "$(dirname "${BASH_SOURCE[0]}")/game-and-data.sh"

# A stream of silence keeps the sink running, so the recording runs from its start rather than from the game's
# first sound, and times taken inside are times in the file.
start_recording="pacat --raw /dev/zero &
silence=\$!
parecord -d s.monitor --file-format=wav \"$work/music.wav\" &
recorder=\$!
while [[ \$(stat -c %s \"$work/music.wav\" 2>/dev/null || echo 0) -le 44 ]]; do sleep 0.01; done"
stop_recording='kill "$recorder" "$silence"
wait "$recorder" 2>/dev/null || true'

run_recorded() {
    chmod +x "$work/inside.sh"
    xvfb-run -a -s "-screen 0 1280x720x24" "$work/inside.sh"
    if grep -q 'No sound device' "$data/glowpath.log"; then
        echo "The game opened no sound device although the sound server runs." >&2
        exit 1
    fi
}
