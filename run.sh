#!/usr/bin/env bash
# Builds the game and starts it. Arguments go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
. "$root/tools/needs.sh"
need_dotnet
need_packages $PLAY_PACKAGES

if ! output=$(dotnet build "$root/src/Desktop" -c Release -v quiet 2>&1); then
  echo "$output" >&2
  exit 1
fi
exec dotnet "$root/artifacts/bin/Desktop/release/Skirmish.dll" "$@"
