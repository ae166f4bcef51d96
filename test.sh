#!/usr/bin/env bash
# Builds everything and runs every test. Options go to the test runner, e.g. --filter-class '*GarageTests'.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh

install_missing "${PLAY_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet build -c Release
dotnet test -c Release --no-build --project tests "$@"
