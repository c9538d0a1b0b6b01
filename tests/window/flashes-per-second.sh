#!/usr/bin/env bash
# Counts how often the screen flashes at the two brightest moments, a level's clear and the charge's death on a
# hazard, with full and with reduced motion: frames of the real window under Xvfb are captured for about three
# seconds after the move, and their mean luminance (0 to 1) is followed. A flash is a rise and a fall, each by more
# than 0.1, the tenth of the range; no second may hold more than three. The capture runs at about 20 frames a second,
# fast enough for flashes up to ten a second. Prints the figures of each moment.
# Usage: flashes-per-second.sh GAME (a Glowpath.dll or a published native program)
set -euo pipefail
source "$(dirname "$0")/../game-command.sh"
game_command "$1"
work="$(mktemp -d)"
trap '[[ -n "${KEEP:-}" ]] || rm -rf "$work"' EXIT

# The charge slides right onto a hazard before it reaches the lamp.
printf '###########\n#.........#\n#.........#\n#.@...x.*.#\n#.........#\n#.........#\n###########\n' > "$work/death.txt"

# Inside the X server: start the game, send the move, capture frames with the seconds since the move.
cat > "$work/capture.sh" <<'CAPTURE'
#!/usr/bin/env bash
set -euo pipefail
data="$1" frames="$2"
shift 2
"$@" --data-dir "$data" --windowed --size 640x360 --frames 600 >/dev/null 2>&1 &
game=$!
for _ in $(seq 100); do grep -q 'First frame presented' "$data/glowpath.log" 2>/dev/null && break; sleep 0.1; done
sleep 2.5
window="$(xdotool search --name '^Glowpath$' | head -1)"
xdotool windowfocus "$window"
start=$(date +%s.%N)
xdotool key --window "$window" d
for i in $(seq -w 0 59); do
    now=$(date +%s.%N)
    import -window root "$frames-$i.png"
    echo "$i $(echo "$now - $start" | bc)" >> "$frames.times"
done
kill "$game" 2>/dev/null || true
wait "$game" 2>/dev/null || true
CAPTURE
chmod +x "$work/capture.sh"

status=0
for moment in clear death; do
    for motion in full reduced; do
        data="$work/$moment-$motion"
        mkdir -p "$data"
        reduce=$([[ $motion == reduced ]] && echo 1 || echo 0)
        printf '{"version":1,"ints":{"FirstLaunchResolution":0,"REDUCE_MOTION":%s},"floats":{},"strings":{}}\n' \
            "$reduce" > "$data/prefs.json"
        board=(--level 1)
        if [[ $moment == death ]]; then board=(--level-file "$work/death.txt"); fi
        xvfb-run -a -s "-screen 0 640x360x24" "$work/capture.sh" "$data" "$work/$moment-$motion" \
            "${game_cmd[@]}" "${board[@]}"
        while read -r i t; do
            echo "$t $(convert "$work/$moment-$motion-$i.png" -colorspace Gray -format '%[fx:mean]' info:)"
        done < "$work/$moment-$motion.times" > "$work/$moment-$motion.luminance"
        # Frames after the game's end (a black screen) are left out.
        if ! awk -v name="$moment, $motion motion" '
            BEGIN { n = 0; m = 0 }
            $2 < 0.01 { exit }
            { t[n] = $1; l[n] = $2; n++ }
            END {
                # A change counts once it has gone 0.1 from the lowest (or highest) point since the last one.
                low = high = l[0]; lo = hi = l[0]; way = 0
                for (i = 1; i < n; i++) {
                    if (l[i] < low) low = l[i]
                    if (l[i] > high) high = l[i]
                    if (l[i] < lo) lo = l[i]
                    if (l[i] > hi) hi = l[i]
                    if (way != 1 && l[i] - lo > 0.1) { turns[m++] = t[i]; way = 1; lo = hi = l[i] }
                    else if (way != -1 && hi - l[i] > 0.1) { turns[m++] = t[i]; way = -1; lo = hi = l[i] }
                }
                most = 0
                for (a = 0; a < m; a++) {
                    count = 0
                    for (b = a; b < m && turns[b] - turns[a] < 1; b++) count++
                    if (count > most) most = count
                }
                printf "%s: %d frames over %.1f s, luminance %.3f to %.3f, %d changes over 0.1, at most %d flash(es) in a second\n",
                    name, n, t[n - 1], low, high, m, int(most / 2)
                exit most / 2 > 3
            }' "$work/$moment-$motion.luminance"; then
            status=1
        fi
    done
done
exit $status
