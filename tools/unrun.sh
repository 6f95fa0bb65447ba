#!/usr/bin/env bash
# Prints what of the game nothing runs: the methods, by type, that neither the tests nor a few playtest runs ever
# enter, and in the methods they do enter, the lines and branches that never run. Such code is either a state that
# play reaches and no one has tried (play it or test it), or a handler, branch or type that nothing can reach (wire it
# where it should run, or fold it away).
#
#   tools/unrun.sh                    the whole suite, then a match of each mode, the journey and the gallery
#   tools/unrun.sh --filter Lottery   only these tests (dotnet test's filter), then the playtest runs
#   PLAYS=none tools/unrun.sh ...     the tests alone; PLAYS="match --mode Team --map Brick" one run of the tool
#   TESTS=none tools/unrun.sh         the playtest runs alone
#   REPORT=DIR tools/unrun.sh         keeps what was counted in DIR (by default artifacts/unrun) and prints again
#                                     from it with SKIP=run
#
# The game is built for it into REPORT/build, without code compiled ahead, so that the counting can be woven into its
# assemblies; the usual build is left alone. Counted code runs slower: the whole suite takes several times as long as
# ./test.sh, and a filter brings a look at one corner down to minutes. A test host must end by itself for its count to
# be kept. The list is for reading: nothing fails on it. Windowed runs open displays of their own (DISPLAYS="N M").
set -uo pipefail
cd "$(dirname "$0")/.."
. tools/needs.sh
need_dotnet
need_packages $TEST_PACKAGES python3

report=${REPORT:-artifacts/unrun}
build=$PWD/$report/build
bin=$build/bin
counts=$report/counts
tools=$PWD/artifacts/unrun/tools
counter=$tools/coverlet
filter=()
[ "${1:-}" = --filter ] && filter=(--filter "$2")

# The game's own assemblies are counted, each line once, which is all that the list needs and keeps the tests' pace;
# the tests, their harness and the playtest tool that plays the game are not.
weave=(--include "[Skirmish.*]*" --exclude "[Skirmish.*.Tests]*" --exclude "[Skirmish.Harness]*"
  --exclude "[Skirmish.Playtest]*" --exclude "[Skirmish.Bench]*" --single-hit --format json)

# count NAME FOLDER COMMAND...: runs the command with the assemblies in FOLDER counting what runs, into NAME.json.
count() {
  local name=$1 folder=$2
  shift 2
  "$counter" "$folder" --target "$1" --targetargs "${*:2}" "${weave[@]}" --output "$counts/$name.json" \
    >"$counts/$name.log" 2>&1 || grep -q "No test matches the given testcase filter" "$counts/$name.log" ||
    echo "  $name ended with an error (what a test host that was killed ran is lost): see $counts/$name.log" >&2
}

if [ "${SKIP:-}" != run ]; then
  [ -x "$counter" ] || dotnet tool install --tool-path "$tools" coverlet.console --version 3.1.2 >/dev/null || exit 1
  echo "Building the game for counting..." >&2
  dotnet build Skirmish.slnx -c Release -v quiet -p:ArtifactsPath="$build" -p:PublishReadyToRun=false >"$report.build.log" 2>&1 ||
    { cat "$report.build.log" >&2; exit 1; }
  rm -rf "$counts" && mkdir -p "$counts"

  [ "${TESTS:-}" = none ] || echo "Running the tests..." >&2
  [ "${TESTS:-}" = none ] || for project in "$bin"/*.Tests; do
    name=$(basename "$project")
    dll=$project/release/Skirmish.$name.dll
    if [ "$name" = Game.Tests ] && [ ${#filter[@]} -eq 0 ]; then
      # The game's own tests, the most, in three processes side by side: the menus', the battle's and the rest.
      game=Skirmish.Game.Tests
      shards=$counts/game-shards.sh
      {
        for shard in "FullyQualifiedName~$game.Ui.Menu." "FullyQualifiedName~$game.Battle." \
          "FullyQualifiedName!~$game.Ui.Menu.&FullyQualifiedName!~$game.Battle."; do
          echo "dotnet test '$dll' --filter '$shard' >>'$counts/game-shards.log' 2>&1 &"
        done
        echo wait
      } >"$shards"
      count "$name" "$project/release" bash "$PWD/$shards" &
    else
      count "$name" "$project/release" dotnet test "$dll" "${filter[@]}" &
    fi
  done
  wait

  plays=${PLAYS:-default}
  if [ "$plays" != none ]; then
    echo "Playing..." >&2
    tool="$bin/Playtest/release/Skirmish.Playtest.dll"
    read -r -a displays <<<"${DISPLAYS:-}"
    window() {
      if [ ${#displays[@]} -gt 0 ]; then
        echo "xvfb-run -n ${displays[$1]} -s '-screen 0 1280x720x24'"
      else
        echo "xvfb-run -a -s '-screen 0 1280x720x24'"
      fi
    }
    script=$counts/plays.sh
    {
      echo 'cd "$(dirname "$0")"'
      if [ "$plays" = default ]; then
        for mode in Team Sniper Knife Annihilate Personal Zombie Mission MountainSniper; do
          echo "timeout 900 dotnet '$tool' match --mode $mode --count 2 --seed 1 >match-$mode.out 2>&1 &"
        done
        # Two windows at once need two displays; with one display named they take turns.
        if [ ${#displays[@]} -eq 1 ]; then
          echo "{ timeout 900 $(window 0) dotnet '$tool' journey --seed 1 >journey.out 2>&1"
          echo "  timeout 900 $(window 0) dotnet '$tool' gallery --seed 1 --out gallery >gallery.out 2>&1; } &"
        else
          echo "timeout 900 $(window 0) dotnet '$tool' journey --seed 1 >journey.out 2>&1 &"
          echo "timeout 900 $(window 1) dotnet '$tool' gallery --seed 1 --out gallery >gallery.out 2>&1 &"
        fi
      else
        echo "timeout 900 $(window 0) dotnet '$tool' $plays --seed 1 >play.out 2>&1 &"
      fi
      echo wait
    } >"$script"
    count Playtest "$bin/Playtest/release" bash "$PWD/$script"
  fi
fi

python3 - "$counts" <<'EOF'
import collections, glob, json, re, sys

# Every run counts the same assemblies, so their figures add up method by method.
lines = collections.defaultdict(lambda: collections.Counter())
branches = collections.defaultdict(lambda: collections.Counter())
where = {}
for path in glob.glob(sys.argv[1] + "/*.json"):
    with open(path) as file:
        for module, files in json.load(file).items():
            for source, types in files.items():
                for type_name, methods in types.items():
                    for method, figures in methods.items():
                        key = (module, type_name, method)
                        where[key] = source
                        for line, hits in figures.get("Lines", {}).items():
                            lines[key][int(line)] += hits
                        for branch in figures.get("Branches", []):
                            branches[key][(branch["Line"], branch["Offset"], branch["Path"])] += branch["Hits"]

def name(method):
    # "System.Void Skirmish.Game.Foo::Bar(System.Int32)" reads as "Bar(Int32)".
    match = re.match(r"^(?:\S+ )?[^:]*::(.*)$", method)
    text = match.group(1) if match else method
    return re.sub(r"\b(?:[A-Za-z_][\w`]*\.)+(?=[A-Za-z_])", "", text)

def readable(type_name):
    # Compiler-made types (lambdas, iterators, async state) belong to the type they were written in.
    return re.sub(r"/.*$", "", type_name)

unrun = collections.defaultdict(list)
partly = collections.defaultdict(list)
for key, counted in lines.items():
    module, type_name, method = key
    # Code that a generator wrote into the build's own folders is not the game's.
    if not counted or "/src/" not in where[key] or "/obj/" in where[key]:
        continue
    source = re.sub(r"^.*?/src/", "src/", where[key])
    owner = (source, readable(type_name))
    if all(hits == 0 for hits in counted.values()):
        unrun[owner].append((min(counted), name(method)))
        continue
    cold = sorted(line for line, hits in counted.items() if hits == 0)
    cold_branches = sorted({line for (line, _, _), hits in branches[key].items() if hits == 0 and counted.get(line, 0) > 0})
    if cold or cold_branches:
        partly[owner].append((min(counted), name(method), cold, cold_branches))

def spans(numbers):
    out, start, last = [], None, None
    for number in numbers:
        if start is not None and number == last + 1:
            last = number
            continue
        if start is not None:
            out.append(f"{start}" if start == last else f"{start}-{last}")
        start = last = number
    if start is not None:
        out.append(f"{start}" if start == last else f"{start}-{last}")
    return ",".join(out)

owners = sorted(set(unrun) | set(partly))
total = sum(len(methods) for methods in unrun.values())
print(f"Methods that nothing runs: {total}, in {len(unrun)} types. Lines that never run in methods that do: {sum(len(m) for m in partly.values())} methods.")
print("Each line: the method, the line where it starts; under a method that runs, the lines (and the lines of branches never taken).")
for owner in owners:
    source, type_name = owner
    print(f"\n{type_name}  ({source})")
    for line, method in sorted(set(unrun.get(owner, []))):
        print(f"  never  {method}  :{line}")
    for line, method, cold, cold_branches in sorted(partly.get(owner, []), key=lambda item: item[0]):
        text = f"  partly {method}  :{line}"
        if cold:
            text += f"  lines {spans(cold)}"
        if cold_branches:
            text += f"  branches at {spans(cold_branches)}"
        print(text)
EOF
