"""Writes the shipped levels: every chapter_NN.py of this folder, each a stretch of the level list.

Run `python3 scripts/levels/levels.py [--out DIR] [NAMES]` to rewrite content/levels/*.json (or the
named ones, or into DIR), then `./pindle levels check`. A chapter defines one function per level,
decorated with @level; the level's place in the game comes from its name's position in the default
level list (src/Kelvane/Integrations/Config/DefaultLevels.cs), not from where it is defined.
Every level notes where the ball rests, what shelters it, which order of taps works and why another
order loses.
"""

import glob
import importlib
import os
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.dont_write_bytecode = True  # no __pycache__ beside the chapters
sys.path.insert(0, HERE)
from levelkit import LEVELS  # noqa: E402

OUT = os.path.join(HERE, "..", "..", "content", "levels")
LIST = os.path.join(HERE, "..", "..", "src", "Kelvane", "Integrations", "Config", "DefaultLevels.cs")


def level_list():
    """The scene names of the default level list, position 1 first."""
    with open(LIST) as f:
        text = f.read()
    body = text[text.index("_names ="):]
    return re.findall(r'"([^"]+)"', body[:body.index("];")])


def load_chapters():
    for path in sorted(glob.glob(os.path.join(HERE, "chapter_*.py"))):
        importlib.import_module(os.path.splitext(os.path.basename(path))[0])


def build():
    """Every level of every chapter, as (position, Level), in list order; stops on a name the list lacks or a name built twice."""
    names = level_list()
    built = {}
    for fn in LEVELS:
        lv = fn()
        if lv.name not in names:
            sys.exit(f"{fn.__name__} builds {lv.name}, which the level list does not name")
        if lv.name in built:
            sys.exit(f"{lv.name} is built twice ({built[lv.name][1]} and {fn.__name__})")
        built[lv.name] = (names.index(lv.name) + 1, fn.__name__, lv)
    return sorted((pos, lv) for pos, _, lv in built.values())


def main():
    args = sys.argv[1:]
    out = OUT
    if len(args) >= 2 and args[0] == "--out":
        out, args = args[1], args[2:]
    os.makedirs(out, exist_ok=True)
    only = set(args)
    load_chapters()
    for position, lv in build():
        if lv.enemies is None:
            # The attack grows with the level: 42 enemies in the first level, the full 100 from the 29th.
            lv.attack(count=min(100, 40 + 2 * position))
        if not only or lv.name in only:
            lv.write(out)
            print("wrote", lv.name)


if __name__ == "__main__":
    main()
