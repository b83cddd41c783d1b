"""Writes the challenge levels of the drawing kind (content/levels/Bug_H*.json and Bug_E*.json).

Each level's function says where the ladybug starts and when it leaves its perch, what stands
between it and its home (lasers burn it in flight), and which lines the player draws to bring it
home: its solution strokes, which the level check replays (they must win within the level's ink,
and drawing nothing must lose).

    python3 scripts/levels/challenges.py            # rewrite every challenge level
    python3 scripts/levels/challenges.py Bug_H1     # only these
"""

import os
import sys

from drawkit import DrawLevel

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "levels")
LEVELS = []


def level(fn):
    LEVELS.append(fn)
    return fn


# Hard 1. The ladybug walks off its ledge after 5 s and flies up to the home on the right; a laser
#     from the top burns straight down across its way. Two pegs stand under the laser: a line drawn
#     across them becomes a roof that takes the beam, and the flight passes under it.
@level
def bug_h1():
    lv = DrawLevel("Bug_H1", "Roof the ladybug's way: a line across the two pegs takes the laser.", "meadow", 101)
    lv.ground()
    lv.ledge("Perch", -5.5, -2.0, -2.0)
    lv.bug("LadyBug", -4.2, -2.0, walk_to=-0.8, first_rest=5.0)
    lv.ledge("Porch", 2.2, 5.5, 2.6)
    lv.home(3.8, 2.6)
    lv.laser("Laser", 0.5, 7.0, "down")
    lv.peg("PegLeft", -0.7, 4.2)
    lv.peg("PegRight", 1.7, 4.2)
    lv.stroke([(-1.3, 4.8), (2.3, 4.8)], 1.0)
    return lv


def main():
    args = sys.argv[1:]
    os.makedirs(OUT, exist_ok=True)
    only = set(args)
    for fn in LEVELS:
        lv = fn()
        if not only or lv.name in only:
            lv.write(OUT)
            print("wrote", lv.name)


if __name__ == "__main__":
    main()
