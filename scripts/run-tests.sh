#!/usr/bin/env bash
# Runs the test suites side by side (the window suite under Xvfb) from the Release build and prints
# one line per suite as it ends; a failing suite's log follows its line. Exit code 1 when any fails.
# The suites run with their own XDG_DATA_HOME, and must leave no data folder of the game in it.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
cd "$here"
logs="$(mktemp -d)"
export XDG_DATA_HOME="$logs/xdg-data"
mkdir -p "$XDG_DATA_HOME"
trap 'rm -rf "$logs"' EXIT

suites=()
for proj in tests/*/*.csproj; do
  grep -q '<IsTestProject>true</IsTestProject>' "$proj" && suites+=("$(basename "$proj" .csproj)")
done

declare -A names started
run() {
  local suite="$1"
  local cmd=(dotnet test "tests/$suite" -c Release --no-build --nologo -v quiet --logger "console;verbosity=minimal" -- RunConfiguration.TestSessionTimeout=3000000)
  if [ "$suite" = Window.Tests ]; then
    # Other runs on the machine start their own Xvfb: begin the search for a free display at a random
    # number so that two runs starting together do not end up drawing on one server.
    cmd=(xvfb-run -a -n "$((100 + RANDOM % 800))" -s "-screen 0 1280x1024x24" "${cmd[@]}")
  fi
  "${cmd[@]}" >"$logs/$suite.log" 2>&1 &
  names[$!]="$suite"
  started[$suite]=$SECONDS
}

echo "running: ${suites[*]}"
for suite in "${suites[@]}"; do
  run "$suite"
done

failed=0
while [ ${#names[@]} -gt 0 ]; do
  status=0
  wait -n -p pid "${!names[@]}" || status=$?
  suite="${names[$pid]}"
  unset "names[$pid]"
  took=$((SECONDS - ${started[$suite]}))
  summary="$(grep -oE 'Passed: +[0-9]+, Skipped: +[0-9]+' "$logs/$suite.log" | tail -1 | tr -s ' ')"
  fails="$(grep -oE 'Failed: +[0-9]+, Passed' "$logs/$suite.log" | tail -1 | grep -oE '[0-9]+' || true)"
  [ -n "$fails" ] && [ "$fails" != 0 ] && summary="Failed: $fails, $summary"
  if [ "$status" -eq 0 ]; then
    printf '  ok    %-14s %s (%d s)\n' "$suite" "${summary:-no summary}" "$took"
  else
    failed=1
    printf '  FAIL  %-14s %s (%d s, exit %d)\n' "$suite" "${summary:-no summary}" "$took" "$status"
    sed 's/^/        /' "$logs/$suite.log"
  fi
done

if [ -d "$XDG_DATA_HOME/pindle" ]; then
  echo "  FAIL  a test wrote into the player's data folder (\$XDG_DATA_HOME/pindle): use a temporary folder" >&2
  failed=1
fi
exit "$failed"
