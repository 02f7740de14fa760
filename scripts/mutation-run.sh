#!/usr/bin/env bash
# A mutation run over some of the game's rule folders, on demand (never in CI): the mutation tool makes
# small changes to the rules (an operator, a constant, a condition) and runs the tests of the folder's
# area on each; a change no test notices "survives". docs/testing.md says how to read the report.
#
#   bash scripts/mutation-run.sh AREA [AREA ...]      e.g. bash scripts/mutation-run.sh battle-damage
#   bash scripts/mutation-run.sh --list               the areas, their folders and tests
#   bash scripts/mutation-run.sh battle-flow=battle/flow/gameSystem.TurnOrder.cs,battle/results/*.cs
#                                                     an area's tests on only these files (globs under src/Orvenne)
#   bash scripts/mutation-run.sh --tests SlotDigestTests,SaveSlotTests saves=platform/saves/gameSystem.SlotDigest.cs
#                                                     only these tests (names in the tests' full names) in place
#                                                     of the areas' test folders
#   bash scripts/mutation-run.sh --project Orvenne.Battle --tests DamageTermTests battle-damage=damage/*.cs
#                                                     mutate another project of src/ (Orvenne, the default;
#                                                     Orvenne.Battle; Orvenne.Shared): the globs are then under
#                                                     src/<project>, and an area given without files keeps its
#                                                     folders, which match there only where that project has them
#
# The tool compiles every mutation of the whole game into it (about 169,000) and leaves out the others only when
# it tests: its coverage pass runs the chosen tests once with all of them recording their hits, about 50 times
# slower than a plain run (the saves tests: 25 s plain, 23 minutes in the coverage pass). A run's tests should be
# the few classes that reach its files, not whole folders: the script times them plainly first and says what the
# coverage pass will cost.
#
# Several areas given together share one run (the tool compiles the whole game once a run, which is most
# of a small area's time). ORVENNE_MUTATION_CONCURRENCY (default 4) is the number of test processes the
# tool runs at once; the report goes to TestResults/mutation/<areas>/.
set -euo pipefail
cd "$(dirname "$0")/.."

# area: the folders mutated (globs under src/Orvenne) | the tests run on each change
declare -A folders=(
  [battle-damage]="battle/damage/**/*.cs"
  [battle-flow]="battle/flow/**/*.cs battle/results/**/*.cs"
  [battle-actions]="battle/actions/**/*.cs"
  [field-travel]="field/travel/**/*.cs"
  [field-control]="field/control/**/*.cs"
  [party]="party/**/*.cs"
  [features]="features/**/*.cs"
  [saves]="app/saves/**/*.cs platform/saves/**/*.cs"
  [text]="text/**/*.cs script/messages/**/*.cs"
)
declare -A tests=(
  [battle-damage]="Orvenne.Tests.Battle."
  [battle-flow]="Orvenne.Tests.Battle."
  [battle-actions]="Orvenne.Tests.Battle."
  [field-travel]="Orvenne.Tests.Field."
  [field-control]="Orvenne.Tests.Field."
  [party]="Orvenne.Tests.Party."
  [features]="Orvenne.Tests.Features."
  [saves]="Orvenne.Tests.Platform.Saves. Orvenne.Tests.App.Saves. Orvenne.Tests.Legacy.Menus.Save."
  [text]="Orvenne.Tests.Text. Orvenne.Tests.Script.Messages."
)

only_tests=""
project=Orvenne
project_given=""
while [[ ${1:-} == --tests || ${1:-} == --project ]]; do
  [[ -n ${2:-} ]] || { echo "$1 needs a value (--tests: test names, comma-separated; --project: a project of src/)" >&2; exit 2; }
  if [[ $1 == --tests ]]; then only_tests=$2; else project=$2; project_given=1; fi
  shift 2
done
# The battle's areas are folders of the battle's own project.
if [[ -z $project_given ]]; then
  for arg in "$@"; do [[ ${arg%%=*} == battle-* ]] && project=Orvenne.Battle; done
fi
# The projects whose rules a run may mutate: the game, the battle, and what both share.
case $project in
  Orvenne|Orvenne.Battle|Orvenne.Shared) ;;
  *) echo "--project $project: give Orvenne, Orvenne.Battle or Orvenne.Shared (a project of src/)" >&2; exit 2 ;;
esac
if [[ ${1:-} == --list || $# -eq 0 ]]; then
  for a in $(printf '%s\n' "${!folders[@]}" | sort); do printf '%-15s src/Orvenne/{%s}  tests %s\n' "$a" "${folders[$a]// /,}" "${tests[$a]}"; done
  [[ $# -eq 0 ]] && { echo "give one or more areas" >&2; exit 2; }
  exit 0
fi

concurrency=${ORVENNE_MUTATION_CONCURRENCY:-4}
if ! [[ $concurrency =~ ^[1-9][0-9]*$ ]]; then echo "ORVENNE_MUTATION_CONCURRENCY=$concurrency: give a number, 1 or more" >&2; exit 2; fi
args=()
filter=""
declare -A seen=()
for arg in "$@"; do
  a=${arg%%=*}
  [[ -n ${folders[$a]:-} ]] || { echo "no area $a (bash scripts/mutation-run.sh --list)" >&2; exit 2; }
  globs=${folders[$a]}
  [[ $arg == *=* ]] && globs=${arg#*=} && globs=${globs//,/ }
  for g in $globs; do
    # The battle's own project holds its folders without the game's battle/ level above them.
    [[ $project == Orvenne.Battle ]] && g=${g#battle/}
    compgen -G "src/$project/$g" > /dev/null || [[ $g == *'**'* ]] || echo "note: src/$project/$g names no file" >&2
    args+=(--mutate "**/$g")
  done
  [[ -n $only_tests ]] && continue
  for t in ${tests[$a]}; do
    [[ -n ${seen[$t]:-} ]] && continue
    seen[$t]=1
    filter+="${filter:+|}FullyQualifiedName~$t"
  done
done
if [[ -n $only_tests ]]; then
  for t in ${only_tests//,/ }; do filter+="${filter:+|}FullyQualifiedName~$t"; done
fi
name=$(for arg in "$@"; do printf '%s+' "${arg%%=*}"; done)
name=${name%+}
[[ $project == Orvenne ]] || name="$project-$name"
out="$PWD/TestResults/mutation/$name"
mkdir -p "$out"
dotnet tool restore > /dev/null
# The tool reads the projects' build results: a tree never built cannot be analysed.
echo "mutation run of $name in src/$project: the tests $filter, $concurrency at once; the report goes to $out"
dotnet build tests/Orvenne.Tests -c Release > "$out/build.log" 2>&1 || { tail -20 "$out/build.log"; exit 1; }
start=$(date +%s)
dotnet test tests/Orvenne.Tests -c Release --no-build --filter "$filter" > "$out/plain-tests.log" 2>&1 || { tail -20 "$out/plain-tests.log"; echo "the tests fail as they stand: mend them first" >&2; exit 1; }
plain=$(( $(date +%s) - start ))
echo "the tests take ${plain} s plainly ($(grep -Eo 'Total: +[0-9]+' "$out/plain-tests.log" | grep -Eo '[0-9]+' | head -1) tests); the coverage pass will take about $(( plain * 50 / 60 + 1 )) minutes after the compile"
# The tool's first step builds every project the tests reference side by side, each cleaned first, so the content
# builder that the game's build runs can be gone at that moment; the step is then tried again from a new build.
for try in 1 2 3; do
  dotnet build tests/Orvenne.Tests -c Release > "$out/build.log" 2>&1 || { tail -20 "$out/build.log"; exit 1; }
  set +e
  (cd tests/Orvenne.Tests && dotnet stryker --project "$project.csproj" --configuration Release --skip-version-check \
    "${args[@]}" --test-case-filter "$filter" --concurrency "$concurrency" \
    --reporter html --reporter json --reporter dots --output "$out") 2>&1 | tee "$out/run.log"
  rc=${PIPESTATUS[0]}
  set -e
  grep -q "Failed to analyze project builds" "$out/run.log" || exit "$rc"
  echo "the tool could not read the projects' builds (try $try of 3)"
done
exit 1
