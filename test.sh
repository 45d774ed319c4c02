#!/usr/bin/env bash
# Every check: build, format, the tests, the content lint, the gallery, the Linux package and the real
# window under Xvfb. Ends on one line, "N passed, N failed", counting each test and each check.
set -uo pipefail
cd "$(dirname "$0")"
source src/Grillora.Desktop/system-packages.sh

out=out/test
rm -rf "$out"
mkdir -p "$out"
passed=0
failed=0

step() { printf '\n== %s (%d s in)\n' "$1" "$SECONDS"; }

# check NAME COMMAND...: one check, passed when the command exits 0; its output goes to out/test/NAME.log
check() {
  local name=$1 started=$SECONDS
  shift
  if "$@" >"$out/$name.log" 2>&1; then
    echo "pass $name ($((SECONDS - started)) s)"
    passed=$((passed + 1))
  else
    echo "fail $name after $((SECONDS - started)) s (see $out/$name.log)"
    tail -20 "$out/$name.log" | sed 's/^/  | /'
    failed=$((failed + 1))
    return 1
  fi
}

need_dotnet || { echo "0 passed, 1 failed"; exit 1; }
need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}" || { echo "0 passed, 1 failed"; exit 1; }

step build
built=true
check build dotnet build Grillora.slnx -nologo -clp:NoSummary || built=false
check format dotnet format Grillora.slnx --verify-no-changes -v quiet

step tests
if $built; then
  results="$out/results"
  dotnet test Grillora.slnx --no-build -nologo --logger trx --results-directory "$results" >"$out/tests.log" 2>&1
  test_rc=$?
  grep -E '^(Passed!|Failed!)|\[FAIL\]' "$out/tests.log"
  trx_passed=0
  trx_failed=0
  for trx in "$results"/*.trx; do
    [ -e "$trx" ] || continue
    counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
    p=$(echo "$counters" | grep -o ' passed="[0-9]*"' | grep -o '[0-9]*')
    f=$(echo "$counters" | grep -o ' failed="[0-9]*"' | grep -o '[0-9]*')
    trx_passed=$((trx_passed + ${p:-0}))
    trx_failed=$((trx_failed + ${f:-0}))
  done
  # A run that failed with no failed test (a crash, a project that did not load) is still a failure.
  if [ "$test_rc" -ne 0 ] && [ "$trx_failed" -eq 0 ]; then
    echo "fail tests: dotnet test exited $test_rc (see $out/tests.log)"
    trx_failed=1
  fi
  if [ "$trx_passed" -eq 0 ] && [ "$trx_failed" -eq 0 ]; then
    echo "fail tests: no test ran"
    trx_failed=1
  fi
  passed=$((passed + trx_passed))
  failed=$((failed + trx_failed))
else
  echo "fail tests: not run, the build failed"
  failed=$((failed + 1))
fi

step content
check lint ./devkit.sh lint
# The auto-player plays every restaurant whose level file is designed, side by side on all cores; an idle counter must lose.
mapfile -t designed < <(grep -L "Stand-in records" content/levels/area-*.jsonl | sed -E 's/.*area-([0-9]+)\.jsonl/--area=\1/')
# The journey plays in one lane, so it runs beside the checks that fill every core. The tool is built by now (lint
# built it), and the background run calls it directly so that two builds of it never overlap.
devkit_dll=(dotnet tools/Grillora.DevKit/bin/Release/net10.0/Grillora.DevKit.dll)
( "${devkit_dll[@]}" autoplay --journey >"$out/journey-play.log" 2>&1; echo $? >"$out/autoplay-journey.rc" ) &
journey_pid=$!
check autoplay ./devkit.sh autoplay "${designed[@]}"
check autoplay-events ./devkit.sh autoplay --events
check autoplay-idle ./devkit.sh autoplay --area 0 --idle
check autoplay-bonus ./devkit.sh autoplay --bonus
check gallery ./devkit.sh shots "$out/gallery"
# Four hours of game time from the early, middle and late saves by random taps, keys, clock jumps and relaunches.
check soak ./devkit.sh soak --hours 4
wait "$journey_pid"
# The check keeps a log of its own, so the journey's is shown from its own file when it fails.
check autoplay-journey sh -c 'test "$(cat "$1/autoplay-journey.rc" 2>/dev/null)" = 0 || { grep -v "ASpect" "$1/journey-play.log" | tail -20; exit 1; }' - "$out"

step package
# The Linux build as a player gets it: published self-contained, then unpacked into an empty folder outside the
# repository, where nothing of the source tree can stand in for what the package lacks.
unpacked=$(mktemp -d)
trap 'rm -rf "$unpacked"' EXIT
published=false
if check publish ./devkit.sh publish "$out/publish" --rid linux-x64; then
  mkdir -p "$unpacked"
  check unpack tar -xzf "$out/publish/grillora-linux-x64.tar.gz" -C "$unpacked" && published=true
fi

step window
# The window test on the build, then a new player's first sitting in the unpacked Linux build; each check counts.
for script in window-test journey-window-test; do
  name=${script%-test}
  game=src/Grillora.Desktop/bin/Debug/net10.0/Grillora
  ready=$built
  if [ "$script" = journey-window-test ]; then
    game="$unpacked/Grillora/Grillora"
    ready=$published
  fi
  if $ready; then
    tests/Grillora.Desktop.Tests/$script.sh "$game" "$out/$name" | tee "$out/$name.log"
    script_passed=$(grep -c '^pass ' "$out/$name.log")
    script_failed=$(grep -c '^fail ' "$out/$name.log")
    if [ "$script_passed" -eq 0 ] && [ "$script_failed" -eq 0 ]; then
      echo "fail $name: $script.sh ran no check"
      script_failed=1
    fi
    passed=$((passed + script_passed))
    failed=$((failed + script_failed))
  else
    echo "fail $name: not run, the build or the package failed"
    failed=$((failed + 1))
  fi
done

printf '\n== done (%d s in)\n' "$SECONDS"
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
