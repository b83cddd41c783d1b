"""Backdrops for the levels: hills, trees, clouds and rocks behind the plane of play (picture only)."""

import random

THEMES = {
    # sky, ground, hills, tree crowns, trunk, clouds
    "meadow": ("#7FC2EA", "#5E8C3A", ["#7DB35A", "#8FC46A", "#6FA14C"], ["#4E9A2E", "#5DAA3A"], "#7A5230", "#FFFFFF"),
    "spring": ("#8ACFEA", "#67A044", ["#A5D27A", "#92C466"], ["#E89AB8", "#F2B5CB"], "#7A5230", "#FFFFFF"),
    "autumn": ("#E6A962", "#8A7A3A", ["#C99A4E", "#B5843C", "#D6A95C"], ["#D9782B", "#C4502A", "#E3A23A"], "#6B4424", "#FFF6E6"),
    "dusk": ("#DE8470", "#6E6A3A", ["#B07A6A", "#9A6A64"], ["#5E7A3A", "#6E8A44"], "#5A3A28", "#FFE0D0"),
    "desert": ("#E9B867", "#D8B46A", ["#E8C887", "#D9B370"], ["#6E9A3C"], "#8A6A3A", "#FFFFFF"),
    "night": ("#2E3A66", "#3E5A3A", ["#3A4A6E", "#45557A"], ["#2F5A3A", "#3A6A44"], "#3A2A20", "#8A96C0"),
    "snow": ("#9DC3E0", "#EEF4F8", ["#DCE8F0", "#C8D8E6"], ["#3E6A4A", "#4A7A56"], "#5A4030", "#FFFFFF"),
}


def backdrop(level, theme, seed, view, ground_top=-8.5, trees=2, hills=3, clouds=3, floating=False):
    """Hills far behind, trees on the ground line, clouds in the top of the sky, all placed in what
    `view` shows; a `floating` level (no ground under the play) gets its hills far down in the
    distance instead, and no trees."""
    sky, _, hill_colors, crowns, trunk, cloud = THEMES[theme]
    rnd = random.Random(seed)
    if floating:
        trees = 0
    for i in range(hills):
        z = (22 if floating else 14) + i
        x0, y0, x1, _ = view.rect(z)
        span = x1 - x0
        x = x0 + span * (0.1 + 0.8 * i / max(1, hills - 1)) + rnd.uniform(-0.08, 0.08) * span
        w = rnd.uniform(0.45, 0.65) * span * (1.3 if floating else 1)
        h = rnd.uniform(4, 7)
        y = y0 + 1 if floating else max(ground_top - 0.5, y0 + h * 0.3)
        level.deco(f"Hill{i + 1}", "Sphere", (x, y, z), (w, h, 2), hill_colors[i % len(hill_colors)])
    x0, y0, x1, _ = view.rect(5)
    for i in range(trees):
        side = -1 if i % 2 == 0 else 1
        x = view.x + side * rnd.uniform(0.3, 0.42) * (x1 - x0)
        h = rnd.uniform(1.6, 2.6)
        level.deco(f"Tree{i + 1}Trunk", "Box", (x, ground_top + h / 2, 5), (0.35, h, 0.35), trunk)
        size = rnd.uniform(1.6, 2.3)
        level.deco(f"Tree{i + 1}Crown", "Sphere", (x, ground_top + h + size * 0.35, 5), (size, size * 1.1, size), crowns[i % len(crowns)])
    x0, y0, x1, y1 = view.rect(9)
    for i in range(clouds):
        x = rnd.uniform(x0 + 1.5, x1 - 1.5)
        y = rnd.uniform(y1 - 0.32 * (y1 - y0), y1 - 0.1 * (y1 - y0))
        for k, (dx, dy, s) in enumerate([(-0.7, 0, 1.2), (0, 0.3, 1.6), (0.8, 0, 1.1)]):
            level.deco(f"Cloud{i + 1}{'abc'[k]}", "Sphere", (x + dx, y + dy, 9), (s * 1.2, s * 0.8, 0.6), cloud)
    return sky
