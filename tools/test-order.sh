#!/usr/bin/env bash
# Runs the tests out of their usual company, to find a test that passes only after another, or fails after itself:
#   tools/test-order.sh shuffle [SEED]   every project with its classes and tests in a shuffled order (the seed repeats it)
#   tools/test-order.sh twice            every test twice in a row, in one process
#   tools/test-order.sh alone [FILTER]   each test class in a process of its own (those that FILTER names, if given)
set -euo pipefail
cd "$(dirname "$0")/.."

case "${1:-}" in
  shuffle)
    seed=${2:-$((RANDOM * RANDOM))}
    echo "Shuffled with seed $seed (tools/test-order.sh shuffle $seed runs the same order again)"
    SKIRMISH_TEST_SHUFFLE=$seed ./test.sh
    ;;
  twice)
    SKIRMISH_TEST_TWICE=1 ./test.sh
    ;;
  alone)
    . tools/needs.sh
    need_dotnet
    dotnet build -c Release -v quiet
    results=artifacts/test-alone
    rm -rf "$results"
    mkdir -p "$results"
    for project in tests/*.Tests; do
      # Each test as Namespace.Class.Method, with its cases' arguments; the classes are what comes before the method.
      dotnet test "$project" -c Release --no-build --list-tests 2>/dev/null | sed -n 's/^    \([A-Za-z_][A-Za-z0-9_.]*\)\.[A-Za-z0-9_]*\((.*)\)\{0,1\}$/\1/p' |
        sort -u | grep -e "${2:-.}" | sed "s|^|$project |" || true
    done >"$results/classes.txt"
    echo "$(wc -l <"$results/classes.txt") classes, each alone"
    # Four at a time, each in a process of its own; a class's log is kept where it fails.
    xargs -P 4 -L 1 sh -c 'log="$0/$2.log"
      # A class that its filter misses would pass with no test run.
      if dotnet test "$1" -c Release --no-build --filter "FullyQualifiedName~$2." >"$log" 2>&1 && grep -q "^Passed!" "$log"; then
        rm "$log"
      else
        echo "FAILED alone: $2"
      fi' \
      "$results" <"$results/classes.txt"
    if ls "$results"/*.log >/dev/null 2>&1; then
      echo "The failing classes' logs are in $results"
      exit 1
    fi
    echo "Every class passes alone"
    ;;
  *)
    sed -n '2,5s/^# \{0,1\}//p' "$0" >&2
    exit 2
    ;;
esac
