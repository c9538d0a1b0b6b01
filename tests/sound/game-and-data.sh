# Sourced by the sound checks once their clean-up is set: the private sound server (private-server.sh), the command
# that starts $game in the array game_cmd, and a fresh data folder $data whose first start keeps the window size
# asked for. Needs $work.
source "$(dirname "${BASH_SOURCE[0]}")/private-server.sh"
source "$(dirname "${BASH_SOURCE[0]}")/../game-command.sh"
game_command "$game"
data="$work/data"
mkdir -p "$data"
printf '{"version":1,"ints":{"FirstLaunchResolution":0},"floats":{},"strings":{}}\n' > "$data/prefs.json"
