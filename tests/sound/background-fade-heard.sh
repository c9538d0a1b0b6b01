#!/usr/bin/env bash
# Hears the game's music fall silent when another window takes the focus and come back when the game has it again:
# the game plays level 1 under Xvfb through a private sound server whose null sink is recorded; a second X client
# (xmessage) takes the focus for three seconds and gives it back. The music must be silent from 0.3 s after the
# focus left until it returns, and heard again within a second after.
# Usage: background-fade-heard.sh GAME (a Glowpath.dll or a published native program)
set -euo pipefail
game="$1"
# "In the background" is left at its default, mute.
source "$(dirname "$0")/recording.sh"

# Run inside the X server: the game, the recorder, and the other window that takes the focus and gives it back.
# Writes the seconds since the recording started at which the focus left and came back.
cat > "$work/inside.sh" <<INSIDE
#!/usr/bin/env bash
set -euo pipefail
now() { date +%s.%N; }
$start_recording
start=\$(now)
${game_cmd[*]} --data-dir "$data" --windowed --size 640x360 --level 1 --frames 900 >/dev/null 2>&1 &
game=\$!
for _ in \$(seq 100); do grep -q 'First frame presented' "$data/glowpath.log" 2>/dev/null && break; sleep 0.1; done
sleep 3
xmessage -geometry 200x50+0+0 other &
other=\$!
sleep 0.5
# Each time is taken just before the focus moves, so any delay of xdotool's counts against the game.
echo "left \$(echo "\$(now) - \$start" | bc)" > "$work/times"
xdotool search --name '^xmessage\$' windowfocus
sleep 3
echo "back \$(echo "\$(now) - \$start" | bc)" >> "$work/times"
xdotool search --name '^Glowpath\$' windowfocus
sleep 3
kill "\$other"
wait "\$game" || true
$stop_recording
INSIDE
run_recorded

left="$(awk '/^left/ { print $2 }' "$work/times")"
back="$(awk '/^back/ { print $2 }' "$work/times")"
rms_of() { sox "$work/music.wav" -n trim "$1" "$2" stat 2>&1 | awk '/^RMS +amplitude/ { print $3 }'; }
before="$(rms_of "$(echo "$left - 1.5" | bc)" 1.5)"
away="$(rms_of "$(echo "$left + 0.3" | bc)" "$(echo "$back - $left - 0.3" | bc)")"
again="$(rms_of "$(echo "$back + 1" | bc)" 1.5)"
# When the music first falls to silence after the focus left: the first 10 ms window below the threshold.
silent_after="$(sox "$work/music.wav" -t dat - trim "$left" 1 remix 1 2>/dev/null | awk '
    /^;/ { next }
    { window = int($1 / 0.01); sum[window] += $2 * $2; count[window]++ }
    END { for (w = 0; w in count; w++) if (sqrt(sum[w] / count[w]) < 0.0005) { printf "%.2f", w * 0.01; exit } }')"
echo "music RMS before the focus left: $before; away: $away; back: $again; silent ${silent_after:-never} s after it left"
awk -v before="$before" -v away="$away" -v again="$again" -v silent="${silent_after:-99}" 'BEGIN {
    if (before < 0.01) { print "The music is not heard before the focus leaves."; exit 1 }
    if (away > 0.0005) { print "The music is still heard while another window has the focus."; exit 1 }
    if (silent > 0.3) { print "The music took more than 0.3 s to fall silent."; exit 1 }
    if (again < before / 2) { print "The music did not come back with the focus."; exit 1 }
}' >&2
echo "The music falls silent in the background and comes back with the focus."
