#!/usr/bin/env python3
"""The journey: levels 1-12 stay hand-made; 13-120 follow this plan. Old hand-made mixes move to later slots."""
import random

SHAPES = ['rect', 'funnel', 'diamond', 'towers', 'valley', 'zigzag', 'arch', 'wings', 'comb']
ALL_COLOURS = ['R', 'B', 'G', 'Y', 'P', 'O']

# Hand-made levels moved from their first slots: old number -> new slot.
MOVED = {13: 19, 14: 25, 15: 29, 16: 35, 17: 40}

def colours(n, rng):
    c = ALL_COLOURS[:]
    rng.shuffle(c)
    return c[:n]

INTROS = {
    13: ('hidden balls show their colour when a ball lands beside them', {'?': 5}, 'clear', 4, 'rect', 6),
    14: ('a calm clearing with gifts of three more balls', {'+': 2}, 'clear', 4, 'funnel', 6),
    15: ('ice takes the colour of a burst beside it', {'i': 6}, 'rescue', 4, 'valley', 6),
    16: ('stars hide under the balls: uncover three', {}, 'star', 4, 'rect', 6),
    17: ('layered ice thaws in stages', {'I': 5}, 'clear', 4, 'diamond', 7),
    18: ('colour bombs paint their neighbours', {'c': 3}, 'rescue', 4, 'arch', 6),
    20: ('boss: a wall of five colours around the crew', {'?': 3, 'i': 3}, 'rescue', 5, 'rect', 9),
    21: ('rest: a short clearing', {}, 'clear', 3, 'towers', 5),
    22: ('the first turning board, held by its heart', {}, 'rescue', 4, 'blob', 7),
    23: ('iron plates wear out as their neighbours burst', {'=': 4}, 'clear', 4, 'comb', 6),
    24: ('snow in one, two and three layers', {'1': 3, '2': 3, '3': 2}, 'rescue', 4, 'funnel', 7),
    26: ('a bomb on the board blasts a wide hole', {'*': 2}, 'clear', 5, 'zigzag', 7),
    27: ('stars behind iron', {'=': 3}, 'star', 4, 'towers', 7),
    28: ('maces soak up the hits beside them', {'M': 3}, 'rescue', 4, 'rect', 7),
    30: ('boss: snow, iron and bombs in a deep field', {'1': 2, '2': 2, '=': 3, '*': 1}, 'rescue', 5, 'diamond', 9),
    31: ('rest: three colours in a valley', {}, 'clear', 3, 'valley', 6),
    32: ('moss creeps onto balls that miss', {'m': 3}, 'clear', 4, 'rect', 6),
    33: ('a floating island held by one stone', {}, 'clear', 4, 'blob', 7),
    34: ('colour moss leaves its colour behind', {'moss': 5}, 'rescue', 4, 'wings', 7),
    36: ('a turning board with hidden stars', {}, 'star', 4, 'blob', 7),
    37: ('rockets clear a line', {'^': 3}, 'clear', 5, 'rect', 7),
    38: ('meteorites rain on a colour', {'@': 3}, 'rescue', 4, 'funnel', 7),
    39: ('fairies pick off the lowest balls', {'f': 3}, 'clear', 4, 'zigzag', 7),
    41: ('rest: an easy arch', {}, 'rescue', 3, 'arch', 6),
    42: ('clouds grow over the colours', {'C': 2}, 'clear', 4, 'rect', 7),
    43: ('more gifts in a deep diamond', {'+': 3}, 'rescue', 5, 'diamond', 8),
    44: ('ghost stones that every shot passes through', {'K': 4}, 'clear', 4, 'comb', 7),
    45: ('an alien eats your balls unless you hurry', {'A': 1}, 'rescue', 4, 'rect', 7),
    46: ('a dark hole swallows what lands beside it', {'H': 1}, 'clear', 4, 'funnel', 7),
    47: ('a source stone holds the middle up', {'S': 2}, 'rescue', 4, 'towers', 7),
}

MIX_POOL = ['?', 'i', 'I', 'c', '=', '1', '2', '3', '*', 'M', 'm', 'moss', '^', '@', 'f', 'C', '+', 'K', 'A', 'H', 'S', 'x', 'z', 'q']
MIX_COUNT = {'?': 3, 'i': 3, 'I': 3, 'c': 2, '=': 3, '1': 2, '2': 2, '3': 2, '*': 1, 'M': 2, 'm': 2, 'moss': 3,
             '^': 2, '@': 2, 'f': 2, 'C': 1, '+': 2, 'K': 3, 'A': 1, 'H': 1, 'S': 1, 'x': 2, 'z': 2, 'q': 2}
NAMES = {'?': 'hidden balls', 'i': 'ice', 'I': 'layered ice', 'c': 'colour bombs', '=': 'iron', '1': 'light snow',
         '2': 'snow', '3': 'deep snow', '*': 'a bomb', 'M': 'maces', 'm': 'moss', 'moss': 'colour moss', '^': 'rockets',
         '@': 'meteorites', 'f': 'fairies', 'C': 'clouds', '+': 'gifts', 'K': 'ghost stones', 'A': 'an alien',
         'H': 'a dark hole', 'S': 'source stones', 'x': 'two-tone balls', 'z': 'two-tone balls', 'q': 'two-tone balls'}

def plans():
    rng = random.Random(2026)
    out = {}
    for n, (title, specials, goal, ncol, shp, rows) in INTROS.items():
        p = dict(number=n, title=title, specials=specials, goal=goal, colours=colours(ncol, rng), shape=shp, rows=rows)
        if shp == 'blob':
            p['hold'] = 'source'
            p['rotate'] = n in (22, 36)
            p['shape'] = 'rect'
        if goal == 'rescue':
            p['targets'] = 3 if rows < 8 else 4
        if goal == 'star':
            p['stars'] = 3
        if n == 34:
            p['specials'] = {}
            p['colour_moss'] = p['colours'][:3]
            p['colour_moss_count'] = 2
        out[n] = p
    used = {k: 0 for k in MIX_POOL}
    for p in out.values():
        for k in p['specials']:
            if k in used:
                used[k] += 1
    last_shape, last_goal, last_specials = None, None, set()
    moss_turn = 0
    for n in range(48, 121):
        boss = n % 20 == 0
        rest = n % 10 == 1
        rotating = n % 8 == 4 or n in (50, 75, 99, 110)
        held_static = n in (57, 89, 103)
        star = n % 7 == 2 and not rotating
        if rotating or held_static:
            shp = 'rect'
        else:
            shp = rng.choice([s for s in SHAPES if s != last_shape])
        if star:
            goal = 'star'
        elif rest:
            goal = 'clear'
        else:
            goal = rng.choice([g for g in ('rescue', 'clear', 'rescue') if g != last_goal] or ['rescue'])
        kinds = 1 if rest else (3 if boss else 2)
        pool = sorted([k for k in MIX_POOL if k not in last_specials], key=lambda k: (used[k], rng.random()))
        chosen = []
        for k in pool:
            if len(chosen) == kinds:
                break
            if k in ('x', 'z', 'q') and any(c in ('x', 'z', 'q') for c in chosen):
                continue
            if k == 'A' and 'H' in chosen or k == 'H' and 'A' in chosen:
                continue
            chosen.append(k)
        for k in chosen:
            used[k] += 1
        ncol = 3 if rest else (5 + (n > 90) if boss else rng.choice([4, 4, 5]) if n < 90 else rng.choice([4, 5, 5]))
        rows = 6 if rest else (10 if boss else rng.choice([7, 8, 8, 9]) if n > 70 else rng.choice([7, 7, 8]))
        specials = {k: MIX_COUNT[k] + (1 if boss and k not in ('A', 'H', '*', 'C') else 0) for k in chosen if k != 'moss'}
        cols = colours(ncol, rng)
        p = dict(number=n, specials=specials, goal=goal, colours=cols, shape=shp, rows=rows)
        if 'moss' in chosen:
            mosses = [ALL_COLOURS[(moss_turn + i) % 6] for i in range(3)]
            others = [c for c in cols if c not in mosses]
            cols[:] = mosses + others[:max(0, len(cols) - 3)]
            p['colour_moss'] = mosses
            p['colour_moss_count'] = 2
            moss_turn += 3
        if rotating or held_static:
            p['hold'] = 'source'
            p['rotate'] = rotating
            p['rows'] = 7 if rows < 8 else 9
        if goal == 'rescue':
            p['targets'] = 4 if boss else rng.choice([3, 3, 4])
        if goal == 'star':
            p['stars'] = 4 if boss else 3
        what = ', '.join(NAMES[k] for k in chosen) or 'colours only'
        kind = {'rescue': 'rescue the crew', 'clear': 'clear the colours', 'star': 'uncover the stars'}[goal]
        board = 'a turning board' if rotating else ('an island held by one stone' if held_static else f'a {shp} board')
        prefix = 'boss: ' if boss else ('rest: ' if rest else '')
        p['title'] = f'{prefix}{kind} on {board} with {what}'
        p['boss'] = boss
        p['rest'] = rest
        out[n] = p
        last_shape, last_goal, last_specials = shp, goal, set(chosen)
    return out
