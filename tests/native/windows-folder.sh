#!/usr/bin/env bash
# The published win-x64 folder as a Windows player gets it: Glowpath.exe is a windowed program (no console opens
# beside it) carrying the game's icon, the folder holds the licence and notices and no debugging symbols and stays
# small (the runtime is trimmed to what the game uses), and under Wine the program prints the version and refuses a
# bad command line in one line with exit status 2.
# Usage: windows-folder.sh FOLDER (WINEPREFIX set to a prefix made under an X server)
set -euo pipefail
folder="$1"
exe="$folder/Glowpath.exe"
root="$(cd "$(dirname "$0")/../.." && pwd)"
failed=0
fail() { echo "$*" >&2; failed=1; }

# The PE header's place is at 0x3c; its optional header's subsystem field is 92 bytes on: 2 is windowed, 3 console.
pe="$(od -An -tu4 -j60 -N4 "$exe" | tr -d ' ')"
subsystem="$(od -An -tu2 -j$((pe + 92)) -N2 "$exe" | tr -d ' ')"
[[ $subsystem == 2 ]] || fail "Glowpath.exe has subsystem $subsystem, not 2 (a windowed program)"

# The icon group built into the program is the icon ContentGen makes (wrestool may pad what it extracts).
icon="$root/content/Textures/Icon/Glowpath.ico"
wrestool -x -t14 "$exe" -o "$folder/../extracted.ico"
cmp -s -n "$(stat -c %s "$icon")" "$folder/../extracted.ico" "$icon" || fail "Glowpath.exe does not carry the game's icon"
rm -f "$folder/../extracted.ico"

for file in LICENSE NOTICES.md dotnet-THIRD-PARTY-NOTICES.txt; do
    [[ -f $folder/$file ]] || fail "the folder lacks $file"
done
symbols="$(find "$folder" -name '*.pdb' -o -name '*.dbg' | wc -l)"
((symbols == 0)) || fail "the folder carries $symbols symbol files"
megabytes="$(du -sm "$folder" | cut -f1)"
((megabytes <= 50)) || fail "the folder is $megabytes MB; trimmed it was about 36 MB"
echo "Glowpath.exe: subsystem $subsystem, icon carried; the folder is $megabytes MB in $(find "$folder" -type f | wc -l) files."

version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")"
printed="$(wine "$exe" --version | tr -d '\r')"
[[ $printed == "$version" ]] || fail "--version printed '$printed', not '$version'"
status=0
refusal="$(wine "$exe" --level 0 2>&1 >/dev/null | tr -d '\r')" || status=$?
[[ $status == 2 && $(grep -c . <<<"$refusal") == 1 ]] || fail "--level 0 ended with $status and said: $refusal"
exit "$failed"
