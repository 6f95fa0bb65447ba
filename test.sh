#!/usr/bin/env bash
# Builds everything and runs all tests. Arguments go to "dotnet test", for example: --filter Lottery
set -euo pipefail
cd "$(dirname "$0")"
. tools/needs.sh
need_dotnet
need_packages $TEST_PACKAGES

results=artifacts/test-results
rm -rf "$results"
dotnet build -c Release -v quiet
if [ $# -gt 0 ]; then
  exec dotnet test -c Release --no-build --logger trx --results-directory "$results" "$@"
fi

# A test process holds one game at a time, so the game's own tests run in shards side by side, each in a process of its
# own, and the other projects beside them. The menus' tests, the most, are split by the first letter of their class
# into three shards of some five minutes each.
game=Skirmish.Game.Tests
menus=$game.Ui.Menu
# The menus' tests whose class begins with one of the letters given, and those whose class begins with none of them.
starting() {
  local letter filter=
  for letter in $(grep -o . <<<"$1"); do filter+="${filter:+|}FullyQualifiedName~$menus.$letter"; done
  echo "$filter"
}
not_starting() {
  local letter filter="FullyQualifiedName~$menus."
  for letter in $(grep -o . <<<"$1"); do filter+="&FullyQualifiedName!~$menus.$letter"; done
  echo "$filter"
}
shards=(
  "menus-a-c|$(starting ABC)"
  "menus-d-l|$(starting DEFGHIJKL)"
  "menus-m-z|$(not_starting ABCDEFGHIJKL)"
  "battle|FullyQualifiedName~$game.Battle."
  "rest|FullyQualifiedName!~$game.Ui.Menu.&FullyQualifiedName!~$game.Battle."
)
pids=() logs=()
run() {
  local name=$1 log="$results/$1.log"
  shift
  dotnet test "$@" -c Release --no-build --logger "trx;LogFileName=$name.trx" --results-directory "$results" >"$log" 2>&1 &
  pids+=($!) logs+=("$log")
}
mkdir -p "$results"
for shard in "${shards[@]}"; do
  run "game-${shard%%|*}" tests/Game.Tests --filter "${shard#*|}"
done
for project in tests/*.Tests; do
  [ "$project" = tests/Game.Tests ] || run "$(basename "$project")" "$project"
done
status=0
for i in "${!pids[@]}"; do
  wait "${pids[$i]}" || status=1
  cat "${logs[$i]}"
done
exit $status
