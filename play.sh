#!/usr/bin/env bash
# Builds the game when anything that it is built from has changed, and starts it. Options go to the game; --help lists them.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/packages.sh"

install_missing "${PLAY_PACKAGES[@]}"

# The build's own up-to-date check takes seconds at every launch. So each build leaves a stamp: where the game is, a print of
# what it was built from, and one of what it wrote. While both prints still match, the game starts at once; a stamp that is
# missing, short or different means a build, as does any file that can't be read.
stamp=$root/artifacts/play.stamp

# Every file of the projects (code, shaders, content, project files) and of the settings around them, by name, size, time and
# contents, so that an edit, a touch, a new file or a deleted one all count; and the SDKs that would build them. A file that
# can't be read only changes the print.
source_print() (
    set +e +o pipefail
    cd "$root"
    local files
    mapfile -d '' files < <({
        find src \( -name bin -o -name obj \) -prune -o -type f -print0
        find . -maxdepth 1 -type f \( -name 'Directory.*' -o -name global.json -o -iname nuget.config \
            -o -name .editorconfig \) -print0
    } | LC_ALL=C sort -z)
    {
        stat -c '%n %s %.9Y' -- "${files[@]}"
        sha1sum -- "${files[@]}"
        ls "$(dirname "$(readlink -f "$(command -v dotnet)")")/sdk" 2>&1
    } 2>&1 | sha1sum
)

# What a build left in the game's folder, which a build by other means, such as the tests', replaces.
output_print() (
    set +e +o pipefail
    find "$1" -type f -printf '%P %s %T@\n' 2>&1 | LC_ALL=C sort | sha1sum
)

# Only a game in this tree's own build folder, so that artifacts copied from another checkout, or a stamp edited by hand,
# never start a game that this tree did not build.
own_game() {
    local folder=${1#"$root/artifacts/bin/Kerbside.Desktop/"}
    folder=${folder%/Kerbside.Desktop.dll}
    [ "$1" = "$root/artifacts/bin/Kerbside.Desktop/$folder/Kerbside.Desktop.dll" ] && [ -n "$folder" ] && [[ $folder != */* ]] \
        && [ "$folder" != . ] && [ "$folder" != .. ] && [ -f "$1" ]
}

if [ -f "$stamp" ] && { read -r game && read -r sources && read -r output; } < "$stamp" && own_game "$game" \
    && [ "$sources" = "$(source_print)" ] && [ "$output" = "$(output_print "$(dirname "$game")")" ]; then
    exec dotnet "$game" "$@"
fi

# Printed before the build, so that a file changed while it runs is built next time.
sources=$(source_print)
rm -f "$stamp"
dotnet build -c Release --nologo -v quiet "$root/src/desktop"
game=$(dotnet msbuild "$root/src/desktop" -p:Configuration=Release -getProperty:TargetPath)
mkdir -p "$(dirname "$stamp")"
printf '%s\n' "$game" "$sources" "$(output_print "$(dirname "$game")")" > "$stamp.new"
mv "$stamp.new" "$stamp"
exec dotnet "$game" "$@"
