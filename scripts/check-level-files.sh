#!/usr/bin/env bash
# The shipped level files are the level scripts' output: writes every level (and the challenge levels'
# entries of the built-in configuration) into a temporary folder and compares them with content/.
# Files the scripts do not write (hand-made samples) are named.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
if ! command -v python3 >/dev/null 2>&1; then
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "Installing python3 for the level-file check..." >&2
    export DEBIAN_FRONTEND=noninteractive
    apt-get install -y -qq python3 >/dev/null 2>&1 || { apt-get update -qq >/dev/null && apt-get install -y -qq python3 >/dev/null; }
  else
    echo "The level-file check needs python3 (for example: sudo apt-get install python3)." >&2
    exit 1
  fi
fi
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
python3 "$here/scripts/levels/levels.py" --out "$out" >/dev/null
python3 "$here/scripts/levels/challenges.py" --out "$out/content" >/dev/null
mv "$out"/content/levels/*.json "$out"/
config="resources/GameConfig_pindle_1.0.0.json"
if ! python3 - "$out/content/$config" "$here/content/$config" <<'PY'
import json, sys
written, shipped = (json.load(open(p))["game_config"] for p in sys.argv[1:])
sys.exit(0 if all(written[k] == shipped.get(k) for k in ("HardLevels", "EpicLevels")) else 1)
PY
then
  echo "  FAIL  the challenge levels of content/$config differ from scripts/levels/challenges.py" >&2
  echo "        rewrite them with python3 scripts/levels/challenges.py, then ./pindle levels check" >&2
  exit 1
fi
rm -rf "$out/content"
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
  echo "  FAIL  content/levels differs from scripts/levels/levels.py or challenges.py for: ${drift[*]}" >&2
  echo "        rewrite them with the script (or mend it), then ./pindle levels check" >&2
  exit 1
fi
echo "  ok    $written level files are what scripts/levels/levels.py and challenges.py write${hand:+; made by hand: ${hand[*]}}"
