#!/usr/bin/env bash
# Kill loop: the windowed game under Xvfb on a fresh data folder. Each round opens the next level to clear (--level),
# plays its built-in solution with keys, kills the game with SIGKILL at a random moment around the clear, and reads
# prefs.json before the next launch: the file must parse, the stored progress must never go down, and a clear the game
# announced (the result window in its trace) before the kill must be in the file, or that level is lost. Once the last
# level of the run is cleared (10, the first colour group, by default) a new player starts on a fresh folder, so rounds
# stay short and every one ends on a first clear.
#
# Usage: tools/kill-loop.sh [--game PROGRAM] [--last-level N] [ROUNDS] [SEED]
#   ROUNDS      300 by default; SEED picks the kill moments (1 by default)
#   --game      the game to kill: the Release build's Glowpath.dll by default (run with dotnet), or a native program
#               such as the published linux-x64 Glowpath
#   --last-level  the highest level a player plays before the next one starts (short levels make short rounds)
# Build Release first: LevelLab gives each level's solution. Exit 0 only when no round lost a level, lowered the
# progress or left a corrupt file.
set -euo pipefail
cd "$(dirname "$0")/.."

usage() {
    echo "usage: $0 [--game PROGRAM] [--last-level 1-80] [ROUNDS] [SEED]   (whole numbers, ROUNDS at least 1)" >&2
    exit 2
}
arguments=("$@")
game=src/Glowpath/bin/Release/net10.0/Glowpath.dll
group_end=10
positional=()
while (($# > 0)); do
    case $1 in
        --game) (($# > 1)) || usage; game="$2"; shift 2 ;;
        --last-level) (($# > 1)) || usage; group_end="$2"; shift 2 ;;
        -*) usage ;;
        *) positional+=("$1"); shift ;;
    esac
done
((${#positional[@]} <= 2)) || usage
rounds="${positional[0]:-300}"
seed="${positional[1]:-1}"
if ! [[ $rounds =~ ^[1-9][0-9]*$ && $seed =~ ^[0-9]+$ && $group_end =~ ^[1-9][0-9]?$ ]] || ((group_end > 80)); then
    usage
fi
for tool in python3 xdotool; do
    command -v "$tool" >/dev/null || { echo "$tool is needed: apt-get install $tool" >&2; exit 2; }
done
if [[ -z ${DISPLAY:-} ]]; then
    exec xvfb-run -a -s "-screen 0 1280x720x24" "$0" "${arguments[@]}"
fi

lab=tools/LevelLab/bin/Release/net10.0/LevelLab.dll
for built in "$game" "$lab"; do
    [[ -f $built ]] || { echo "$built is missing: dotnet build Glowpath.slnx -c Release" >&2; exit 2; }
done
# A dll runs on dotnet; a native program runs as it is.
launch=("$game")
[[ $game != *.dll ]] || launch=(dotnet "$game")

work="$(mktemp -d -t glowpath-kill-loop-XXXXXX)"
pid=""
cleanup() {
    if [[ -n $pid ]]; then kill -9 "$pid" 2>/dev/null || true; fi
    rm -rf "$work"
}
trap cleanup EXIT
trap 'exit 1' INT TERM HUP
RANDOM=$seed

# The stored progress, or "corrupt" when the file does not parse; 0 before the game has ever saved.
stored_progress() {
    [[ -f $data/prefs.json ]] || { echo 0; return; }
    python3 - "$data/prefs.json" <<'PY' 2>/dev/null || echo corrupt
import json, sys
store = json.load(open(sys.argv[1], encoding="utf-8"))
print(int(store.get("ints", {}).get("LEVEL_COMPLETE_STATE", 0)))
PY
}

# Seconds (as a decimal) from 0 to $1 tenths.
random_tenths() {
    local tenths=$((RANDOM % ($1 + 1)))
    printf '%d.%d' $((tenths / 10)) $((tenths % 10))
}

wait_for_line() { # file pattern timeout-seconds
    local tries=$(($3 * 10))
    until grep -q "$2" "$1" 2>/dev/null; do
        ((tries-- > 0)) || return 1
        sleep 0.1
    done
}

declare -A solutions
players=0 highest=$group_end clears=0 lost=0 lowered=0 corrupt=0 unstarted=0
for ((round = 1; round <= rounds; round++)); do
    if ((highest >= group_end)); then
        players=$((players + 1))
        data="$work/player-$players"
        highest=0
    fi
    level=$((highest + 1))
    solutions[$level]="${solutions[$level]:-$(dotnet "$lab" solution "$level")}"
    trace="$work/trace-$round.txt"
    : >"$trace"
    "${launch[@]}" --data-dir "$data" --level "$level" --trace "$trace" >/dev/null 2>&1 &
    pid=$!
    if ! wait_for_line "$trace" "scene Level_$level\$" 20 \
        || ! window="$(timeout 10 xdotool search --sync --onlyvisible --pid "$pid" | head -1)"; then
        unstarted=$((unstarted + 1))
        echo "round $round: level $level did not open"
        kill -9 "$pid" 2>/dev/null || true
        wait "$pid" 2>/dev/null || true
        pid=""
        continue
    fi
    sleep 1 # the loading panel lifts
    read -ra moves <<<"${solutions[$level]}"
    for ((i = 0; i < ${#moves[@]}; i++)); do
        case ${moves[i]} in L) key=Left ;; R) key=Right ;; U) key=Up ;; D) key=Down ;; esac
        xdotool key --window "$window" "$key"
        # Long enough for the longest slide and a teleport; the last move is followed by the kill instead.
        ((i == ${#moves[@]} - 1)) || sleep 1.6
    done
    delay="$(random_tenths 25)"
    sleep "$delay"
    kill -9 "$pid"
    wait "$pid" 2>/dev/null || true
    pid=""

    cleared=no
    # The result window opens right after the clear is saved, in the same frame; "LevelClear" itself is traced before
    # its listeners run, so a kill can land between that line and the save, which no saving could close.
    if grep -q ' window ResultWindow shown$' "$trace"; then cleared=yes; clears=$((clears + 1)); fi
    progress="$(stored_progress)"
    verdict=ok
    if [[ $progress == corrupt ]] || compgen -G "$data/prefs.json.corrupt-*" >/dev/null; then
        corrupt=$((corrupt + 1))
        verdict="CORRUPT FILE"
    elif ((progress < highest)); then
        lowered=$((lowered + highest - progress))
        verdict="PROGRESS WENT DOWN from $highest"
    elif [[ $cleared == yes ]] && ((progress < level)); then
        lost=$((lost + 1))
        verdict="LEVEL LOST"
    fi
    echo "round $round: player $players, level $level, killed ${delay} s after the last move, cleared before the kill: $cleared, stored $progress: $verdict"
    if [[ $verdict == "CORRUPT FILE" ]]; then
        highest=$group_end # that player's data is gone; the next round starts a new one
    else
        highest=$((progress > highest ? progress : highest))
    fi
    rm -f "$trace"
done

result=PASS
((lost + lowered + corrupt + unstarted == 0)) || result=FAIL
echo "kill loop: $rounds rounds ($players players), $clears cleared before the kill, levels lost $lost," \
    "progress lowered by $lowered, corrupt files $corrupt, failed starts $unstarted; $result"
[[ $result == PASS ]]
