#!/usr/bin/env bash
# The shipped level files are the level script's output: writes every level into a temporary folder and
# compares it with content/levels. Files the script does not write (hand-made samples) are named.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if ! command -v python3 >/dev/null 2>&1; then
  echo "The level-file check needs python3 (for example: sudo apt-get install python3)." >&2
  exit 1
fi
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
python3 "$here/scripts/levels/levels.py" --out "$out" >/dev/null
shipped="$here/content/levels"
drift=()
for file in "$out"/*.json; do
  name="$(basename "$file")"
  cmp -s "$file" "$shipped/$name" || drift+=("${name%.json}")
done
written=$(find "$out" -name '*.json' | wc -l)
hand=()
for file in "$shipped"/*.json; do
  [ -f "$out/$(basename "$file")" ] || hand+=("$(basename "$file" .json)")
done
if [ ${#drift[@]} -gt 0 ]; then
  echo "  FAIL  content/levels differs from scripts/levels/levels.py for: ${drift[*]}" >&2
  echo "        rewrite them with python3 scripts/levels/levels.py (or mend the script), then ./pindle levels check" >&2
  exit 1
fi
echo "  ok    $written level files are what scripts/levels/levels.py writes${hand:+; made by hand: ${hand[*]}}"
