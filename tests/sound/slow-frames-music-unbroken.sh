#!/usr/bin/env bash
# Hears the music play on unbroken while the frames come slowly, as they do for a minimised window: the game plays
# level 1 under Xvfb through a private sound server whose null sink is recorded, held to a few frames a second
# (--frame-rate). Prints the longest stretch of silence once the music has begun, and fails when one is longer than
# 0.1 s (the track itself has none that long).
# Usage: slow-frames-music-unbroken.sh GAME [FRAMES_A_SECOND] (a Glowpath.dll or a published native program; 3 a
# second by default)
set -euo pipefail
game="$1"
rate="${2:-3}"
source "$(dirname "$0")/recording.sh"

# Ten seconds of the game at the rate asked for, recorded from before it starts.
cat > "$work/inside.sh" <<INSIDE
#!/usr/bin/env bash
set -euo pipefail
$start_recording
${game_cmd[*]} --data-dir "$data" --windowed --size 640x360 --level 1 --frame-rate $rate >/dev/null 2>&1 &
game=\$!
sleep 10
kill "\$game"
wait "\$game" || true
$stop_recording
INSIDE
run_recorded

# 10 ms windows of the left channel: the time heard at all, and the longest run of quiet windows between two heard
# ones (the quiet before the music begins and after the game ends is no gap).
read -r heard longest < <(sox "$work/music.wav" -t dat - remix 1 2>/dev/null | awk '
    /^;/ { next }
    { window = int($1 / 0.01); sum[window] += $2 * $2; count[window]++; if (window > last) last = window }
    END {
        begun = 0; run = 0; longest = 0; loud = 0
        for (w = 0; w <= last; w++) {
            if (!(w in count) || sqrt(sum[w] / count[w]) < 0.0005) { if (begun) run++; continue }
            if (run > longest) longest = run
            begun = 1; run = 0; loud++
        }
        printf "%.2f %.2f\n", loud * 0.01, longest * 0.01
    }')
echo "at $rate frames a second: music heard for $heard s, its longest silence $longest s"
awk -v heard="$heard" -v longest="$longest" 'BEGIN {
    if (heard < 3) { print "The music is hardly heard."; exit 1 }
    if (longest > 0.1) { print "The music breaks off while the frames come slowly."; exit 1 }
}' >&2
echo "The music plays on unbroken at $rate frames a second."
