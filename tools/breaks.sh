#!/usr/bin/env bash
# Breaks the game on purpose, one small change at a time, and wants a failing test for each break: a break that every
# test survives shows a test that cannot fail where it should. The breaks are listed in tools/breaks.txt. The game is
# broken in a copy of this tree (under a temporary folder, or in DIR with KEEP=DIR), never in the tree itself.
#
#   tools/breaks.sh              every break in the list
#   tools/breaks.sh helmet bot   only the breaks whose title holds one of the words
#   BREAKS=FILE tools/breaks.sh  the breaks of another list
#
# Each break builds the test project that it names and runs the tests that its filter picks. It reports "caught" when
# a test fails, "BLIND" when every test passes, and "stale" when the change no longer applies (its text is not found
# exactly once) or no longer builds: mend the line in the list then. Exits with 1 when any break is not caught. It takes
# a minute or two a break, so CI leaves it out.
set -uo pipefail
cd "$(dirname "$0")/.."
. tools/needs.sh
need_dotnet

tree=$PWD
list=${BREAKS:-$tree/tools/breaks.txt}
work=${KEEP:-$(mktemp -d)}
copy=$work/tree
[ -n "${KEEP:-}" ] || trap 'rm -rf "$work"' EXIT

mkdir -p "$copy"
# The project's files as they stand, committed or not; a copy kept from an earlier run keeps its build.
git ls-files -z --cached --others --exclude-standard | tar -C "$tree" --null -T - -cf - | tar -C "$copy" -xf -
echo "building the copy in $copy"
dotnet build "$copy" -c Release -v quiet >"$work/build" 2>&1 || { tail -n 20 "$work/build"; exit 2; }

caught=0 blind=0 stale=0

# apply FILE FROM TO: replaces the one occurrence of FROM in FILE by TO, or fails when FROM is not there exactly once.
apply() {
  FROM=$2 TO=$3 perl -0777 -i -pe '
    BEGIN { $from = $ENV{FROM}; $to = $ENV{TO}; }
    $count = () = /\Q$from\E/g;
    if ($count != 1) { print STDERR "found $count times\n"; exit 3; }
    s/\Q$from\E/$to/;
  ' "$1"
}

# run TITLE FILE FROM TO PROJECT FILTER
run() {
  local title=$1 file=$2 from=$3 to=$4 project=$5 filter=$6
  if [ -n "${WORDS:-}" ] && ! grep -qiE "$WORDS" <<<"$title"; then
    return
  fi

  cp "$copy/$file" "$work/original"
  if ! apply "$copy/$file" "$from" "$to" 2>"$work/why"; then
    echo "stale   $title: '$from' $(cat "$work/why") in $file"
    stale=$((stale + 1))
    return
  fi

  if ! dotnet build "$copy/$project" -c Release -v quiet >"$work/build" 2>&1; then
    echo "stale   $title: the break does not build"
    grep -m 3 ' error ' "$work/build" | sed 's/^/          /'
    stale=$((stale + 1))
  elif timeout 1200 dotnet test "$copy/$project" -c Release --no-build --filter "$filter" >"$work/test" 2>&1; then
    if grep -q 'Passed:  *[1-9]' "$work/test"; then
      echo "BLIND   $title: every test of '$filter' passes with '$to' in $file"
      blind=$((blind + 1))
    else
      echo "stale   $title: no test of '$filter' ran"
      stale=$((stale + 1))
    fi
  elif grep -q 'Failed:  *[1-9]' "$work/test"; then
    echo "caught  $title ($(grep -m 1 -oE 'Failed [^ (]+' "$work/test" | sed 's/^Failed //'))"
    caught=$((caught + 1))
  else
    echo "stale   $title: the tests of '$filter' did not run"
    tail -n 3 "$work/test" | sed 's/^/          /'
    stale=$((stale + 1))
  fi

  cp "$work/original" "$copy/$file"
}

WORDS=$(IFS='|'; echo "$*")

# The list: blocks of "title:", "file:", "from:", "to:", "project:" and "tests:" lines, a blank line between blocks.
title= file= from= to= project= tests=
while IFS= read -r line || [ -n "$line" ]; do
  case "$line" in
    '#'*) ;;
    title:*) title=${line#title:} title=${title# } ;;
    file:*) file=${line#file:} file=${file# } ;;
    from:*) from=${line#from:} from=${from# } ;;
    to:*) to=${line#to:} to=${to# } ;;
    project:*) project=${line#project:} project=${project# } ;;
    tests:*) tests=${line#tests:} tests=${tests# } ;;
    '')
      [ -z "$title" ] || run "$title" "$file" "$from" "$to" "$project" "$tests"
      title= file= from= to= project= tests=
      ;;
  esac
done <"$list"
[ -z "$title" ] || run "$title" "$file" "$from" "$to" "$project" "$tests"

echo "caught $caught, blind $blind, stale $stale"
[ $blind -eq 0 ] && [ $stale -eq 0 ]
