# Sourced by the scripts that start the game: game_command GAME sets the array game_cmd to the command that starts
# GAME, a build's Glowpath.dll (through dotnet) or a published folder's native program.
game_command() {
    if [[ $1 == *.dll ]]; then game_cmd=(dotnet "$1"); else game_cmd=("$1"); fi
}
