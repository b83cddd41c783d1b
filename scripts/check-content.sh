#!/usr/bin/env bash
# Content checks: every level of the level list loads and is a puzzle by the level check's rules,
# and every challenge level of the drawing kind is won by its recorded strokes within its ink and
# lost when nothing is drawn (docs/level-tools.md). Uses the Release build of ./test.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dll="$here/src/App/bin/Release/net10.0/pindle.dll"
if [ ! -f "$dll" ]; then
  dotnet build "$here/src/App/App.csproj" -c Release --nologo -v quiet -clp:ErrorsOnly
fi
# The levels under content/ are the ones checked, not the copy next to the binaries.
# Levels being reworked to the puzzle rules: still checked and reported, but they fail the run only
# once they pass (then they come off this list). The list only shrinks.
known_failing="L_24,L_21,L_20,L_26_Lazer2,L_27,L_28_Lazer3,L_29,L_30,L_83_F,L_31,L_32,L_33,L_34,L_35,L_9,L_37,L_38_X2"
PINDLE_CONTENT="$here/content" exec dotnet "$dll" levels check --known-failing "$known_failing"
