#!/usr/bin/env bash
# Builds and starts the game. Options go to the game; --help lists them.
set -euo pipefail
root=$(dirname "$0")
source "$root/scripts/packages.sh"

install_missing "${PLAY_PACKAGES[@]}"
exec dotnet run -c Release --project "$root/src/desktop" -- "$@"
