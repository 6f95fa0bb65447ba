#!/usr/bin/env bash
# Builds everything and runs all tests. Arguments go to "dotnet test", for example: --filter Lottery
set -euo pipefail
cd "$(dirname "$0")"
. tools/needs.sh
need_dotnet
need_packages $TEST_PACKAGES

rm -rf artifacts/test-results
dotnet build -c Release -v quiet
dotnet test -c Release --no-build --logger trx --results-directory artifacts/test-results "$@"
