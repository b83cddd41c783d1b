#!/usr/bin/env bash
# Content checks: every level of the level list loads and is a puzzle by the level check's rules,
# and every challenge level of the drawing kind is won by its recorded strokes within its ink and
# lost when nothing is drawn (docs/level-tools.md). Uses the executable built ahead of time (ReadyToRun),
# as ./pindle runs it, so that each of the check's processes starts without waiting for the JIT.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
dll="$("$here/scripts/build-game.sh")"
# The levels under content/ are the ones checked, not the copy next to the binaries.
PINDLE_CONTENT="$here/content" exec dotnet "$dll" levels check
