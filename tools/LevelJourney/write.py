#!/usr/bin/env python3
"""Writes the text grids of levels 13-120 and the manifest. Ball counts come from state/calibration.json
(BIG for a level that has none, or for every level with --all-big); layouts from state/attempts.json."""
import json, os, random, re, sys
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import gen, plan

LEVELS = os.path.join(HERE, '..', '..', 'content', 'levels')
CAL = os.path.join(HERE, 'state', 'calibration.json')
ATT = os.path.join(HERE, 'state', 'attempts.json')
BIG = 150

def main():
    all_big = '--all-big' in sys.argv
    calib = {} if all_big or not os.path.exists(CAL) else json.load(open(CAL))
    attempts = json.load(open(ATT)) if os.path.exists(ATT) else {}
    plans = plan.plans()
    moved = {new: old for old, new in plan.MOVED.items()}
    for n in range(13, 121):
        count = calib.get(str(n), BIG)
        if n in moved:
            text = open(os.path.join(HERE, 'originals', f'level_{moved[n]:03d}.txt')).read()
            text = re.sub(r'^# Level \d+:', f'# Level {n}:', text, count=1)
            text = re.sub(r'^ballCount: \d+', f'ballCount: {count}', text, count=1, flags=re.M)
        else:
            rng = random.Random(n * 1000 + attempts.get(str(n), 0))
            text = gen.build(plans[n], rng).text(count)
        open(os.path.join(LEVELS, 'grids', f'level_{n:03d}.txt'), 'w').write(text)
    with open(os.path.join(LEVELS, 'manifest.json'), 'w') as manifest:
        json.dump([f'level_{n:03d}.json' for n in range(1, 121)], manifest, indent=2)
        manifest.write('\n')

main()
