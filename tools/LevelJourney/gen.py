#!/usr/bin/env python3
"""Lays out one level from its plan: a board shape, colour patches, specials where they can act,
targets and stars; returns the text grid."""
import math

COLS = 11
COLOURS = ['R', 'O', 'Y', 'G', 'B', 'P']
MOSS = {'R': 'r', 'O': 'o', 'Y': 'y', 'G': 'g', 'B': 'b', 'P': 'p'}
STAR_STACK = {'R': '4', 'O': '5', 'Y': '6', 'G': '7', 'B': '8', 'P': '9'}
COLOUR_NAME = {'R': 'Red', 'O': 'Orange', 'Y': 'Yellow', 'G': 'Green', 'B': 'Blue', 'P': 'Purple'}
WIDE = {'A', 'H'}
MULTI = {'x': ('R', 'B'), 'z': ('G', 'Y'), 'q': ('O', 'P')}

def xs(row):
    return range(1, COLS) if row % 2 else range(0, COLS)

def neighbours(row, x):
    out = [(row, x - 1), (row, x + 1)]
    for r in (row - 1, row + 1):
        if r < 0:
            continue
        if row % 2 == 0:
            out += [(r, x), (r, x + 1)]
        else:
            out += [(r, x - 1), (r, x)]
    return [(r, c) for r, c in out if r >= 0 and c in xs(r)]

def below_right(row, x):
    return (row + 1, x + 1) if row % 2 == 0 else (row + 1, x)

def text_col(row, x):
    return 2 * x - 1 if row % 2 else 2 * x

def centre_x(row, x):
    return 2 * x - (1 if row % 2 else 0)

# ---- shapes: sets of (row, x)
def shape(name, rows, rng):
    cells = set()
    for r in range(rows):
        for x in xs(r):
            cx = centre_x(r, x)  # 0..20
            keep = True
            if name == 'rect':
                keep = True
            elif name == 'funnel':  # narrows downwards
                m = r // 2
                keep = m <= cx <= 20 - m
            elif name == 'diamond':
                half = rows / 2
                w = 10 - abs(r - half) * (10 / half) * 0.8
                keep = abs(cx - 10) <= w
            elif name == 'towers':
                keep = r < 2 or (cx % 8) in (0, 1, 2, 3, 4) or r >= rows - 1 and False
                keep = r < 2 or (cx % 7) <= 3
            elif name == 'valley':
                keep = abs(cx - 10) >= r * 1.3 - 1 or r < 2
            elif name == 'zigzag':
                keep = ((cx + r * 2) // 5) % 2 == 0 or r < 2
            elif name == 'arch':
                keep = r < 3 or cx <= 5 or cx >= 15
            elif name == 'wings':
                keep = r < 2 or abs(cx - 10) >= 4 or r % 3 == 0
            elif name == 'comb':
                keep = r < 3 or cx % 4 != 2
            if keep:
                cells.add((r, x))
    return connected_to_top(cells)

def connected_to_top(cells):
    seen = set(c for c in cells if c[0] == 0)
    stack = list(seen)
    while stack:
        c = stack.pop()
        for n in neighbours(*c):
            if n in cells and n not in seen:
                seen.add(n)
                stack.append(n)
    return seen

def blob(rows, centre_row):
    """A round cluster around the centre cell (centre_row, 5) for rotating or target-held boards."""
    cells = set()
    cx0, cy0 = 10, centre_row * math.sqrt(3)
    radius = rows / 2 * math.sqrt(3) + 0.3
    for r in range(centre_row + rows // 2 + 1):
        for x in xs(r):
            dx, dy = centre_x(r, x) - cx0, r * math.sqrt(3) - cy0
            if math.hypot(dx, dy) <= radius:
                cells.add((r, x))
    return cells

def fill_colours(cells, colours, rng, blob_min=2, blob_max=5):
    colour = {}
    order = sorted(cells)
    rng.shuffle(order)
    for start in order:
        if start in colour:
            continue
        size = rng.randint(blob_min, blob_max)
        near = set()
        group = [start]
        frontier = [start]
        while frontier and len(group) < size:
            c = frontier.pop(rng.randrange(len(frontier)))
            for n in neighbours(*c):
                if n in cells and n not in colour and n not in group and len(group) < size:
                    group.append(n)
                    frontier.append(n)
        for g in group:
            for n in neighbours(*g):
                if n in colour:
                    near.add(colour[n])
        choices = [c for c in colours if c not in near] or colours
        pick = rng.choice(choices)
        for g in group:
            colour[g] = pick
    return colour

class Level:
    def __init__(self, number, title, rng):
        self.number, self.title, self.rng = number, title, rng
        self.grid = {}       # (row, x) -> char
        self.covered = set()
        self.legend = {}
        self.header = {}

    def put(self, cell, ch):
        self.grid[cell] = ch

    def text(self, ball_count):
        rows = max(r for r, _ in list(self.grid) + list(self.covered)) + 1
        lines = [f'# Level {self.number}: {self.title}', f'ballCount: {ball_count}']
        for k, v in self.header.items():
            lines.append(f'{k}: {v}')
        for ch, ids in sorted(self.legend.items()):
            lines.append(f'legend: {ch} = {ids}')
        lines.append('rows:')
        for r in range(rows):
            line = [' '] * 21
            for x in xs(r):
                line[text_col(r, x)] = self.grid.get((r, x), '.')
            lines.append(''.join(line).rstrip())
        return '\n'.join(lines) + '\n'

def pick_cells(rng, level, count, rows_from, rows_to, avoid=()):
    free = [c for c, ch in level.grid.items() if ch in COLOURS and rows_from <= c[0] <= rows_to and c not in avoid]
    rng.shuffle(free)
    return free[:count]

def place_wide(rng, level, ch, count, rows_from, rows_to):
    placed = 0
    cands = [c for c in level.grid if rows_from <= c[0] <= rows_to]
    rng.shuffle(cands)
    for (r, x) in cands:
        if placed >= count:
            break
        right, br = (r, x + 1), below_right(r, x)
        trio = [(r, x), right, br]
        if all(t in level.grid and level.grid[t] in COLOURS for t in trio) and br[1] in xs(br[0]):
            # keep away from other wide balls
            if any(n in level.covered or level.grid.get(n) in WIDE for t in trio for n in neighbours(*t)):
                continue
            level.put((r, x), ch)
            for t in (right, br):
                del level.grid[t]
                level.covered.add(t)
            placed += 1
    return placed

def build(plan, rng):
    """plan: dict with shape, rows, colours, specials {char: n}, goal ('rescue', 'clear', 'star'), targets, rotate, hold."""
    lv = Level(plan['number'], plan['title'], rng)
    colours = plan['colours']
    rows = plan['rows']
    if plan.get('hold') == 'source':
        centre_row = rows // 2
        cells = blob(rows, centre_row)
    else:
        cells = shape(plan['shape'], rows, rng)
    for cell, ch in fill_colours(cells, colours, rng).items():
        lv.put(cell, ch)
    if plan.get('hold') == 'source':
        centre = (rows // 2, 5)
        lv.put(centre, 'S')
        spot = f'{centre[0]} {text_col(*centre)}'
        lv.header['hold'] = spot
        if plan.get('rotate'):
            lv.header['canRotate'] = 'true'
            lv.header['rotateCenter'] = spot
    specials = dict(plan.get('specials', {}))
    lower = max(1, rows // 3)
    for ch, n in specials.items():
        if ch in WIDE:
            place_wide(rng, lv, ch, n, 1, rows - 2)
            continue
        top = 0 if ch in ('K', '=') else 1
        if ch == 'C':
            top = rows // 2
        for cell in pick_cells(rng, lv, n, top, rows - 1, avoid=[(rows // 2, 5)]):
            if ch == 'moss':
                ch2 = MOSS[lv.grid[cell]]
                lv.put(cell, ch2)
            elif ch in MULTI:
                lv.put(cell, ch)
            else:
                lv.put(cell, ch)
    for colour_moss in plan.get('colour_moss', []):
        for cell in pick_cells(rng, lv, plan.get('colour_moss_count', 3), 1, rows - 1):
            lv.put(cell, MOSS[colour_moss])
    goal = plan['goal']
    if goal == 'rescue':
        clouds = [c[0] for c, ch in lv.grid.items() if ch == 'C']
        last = min(clouds) - 1 if clouds else rows - 1
        first = min(lower, max(1, last))
        stuck = {'S', 'H', 'A', 'K', '=', 'M', 'm', 'C', '1', '2', '3', 'I', 'i', '?'}
        safe = [c for c, ch in lv.grid.items() if ch in COLOURS and first <= c[0] <= last
                and not any(lv.grid.get(nb) in stuck or nb in lv.covered for nb in neighbours(*c))]
        rng.shuffle(safe)
        for cell in safe[:plan.get('targets', 3)]:
            lv.put(cell, 'T')
        lv.header['icon'] = plan.get('icon', 'Panda')
    elif goal == 'star':
        stars = plan.get('stars', 3)
        for cell in pick_cells(rng, lv, stars, lower, rows - 1):
            c = lv.grid[cell]
            lv.put(cell, STAR_STACK[c])
            lv.legend[STAR_STACK[c]] = f'Star+{COLOUR_NAME[c]}'
        lv.header['icon'] = 'Star'
        lv.header['requireTargetRecuse'] = str(stars)
    else:
        lv.header['icon'] = plan.get('icon', 'Penguin')
    order = {'icon': 0, 'requireTargetRecuse': 1, 'canRotate': 2, 'rotateCenter': 3, 'hold': 4}
    lv.header = dict(sorted(lv.header.items(), key=lambda kv: order.get(kv[0], 9)))
    return lv
