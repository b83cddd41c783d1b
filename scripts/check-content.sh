#!/usr/bin/env bash
# Content checks: every level of the level list loads, is won by its hint (taps at rest and taps
# 0.3 s apart) and is not won by every other order of taps; every challenge level of the drawing
# kind is won by its recorded strokes within its ink and lost when nothing is drawn. Uses the
# Release build of ./test.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dll="$here/src/App/bin/Release/net10.0/pindle.dll"
if [ ! -f "$dll" ]; then
  dotnet build "$here/src/App/App.csproj" -c Release --nologo -v quiet -clp:ErrorsOnly
fi
# The levels under content/ are the ones checked, not the copy next to the binaries.
PINDLE_CONTENT="$here/content" exec dotnet "$dll" levels check
