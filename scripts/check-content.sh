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
PINDLE_CONTENT="$here/content" exec dotnet "$dll" levels check
