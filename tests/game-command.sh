# Sourced by the scripts that start the game: game_command GAME sets the array game_cmd to the command that starts
# GAME, a build's Glowpath.dll (through dotnet), a published folder's native program, or the Windows folder's
# Glowpath.exe (through Wine).
game_command() {
    case "$1" in
        *.dll) game_cmd=(dotnet "$1") ;;
        *.exe) game_cmd=(wine "$1") ;;
        *) game_cmd=("$1") ;;
    esac
}
