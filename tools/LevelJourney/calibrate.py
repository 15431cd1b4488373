#!/usr/bin/env python3
"""Reads a trials table measured with big ball counts (calibrate.py TRIALS_CSV BIG); gives a new layout
to levels the bot cannot win reliably or clears in a handful of shots, and sets the ball count of the
others from the balls the bot used, along the difficulty curve. Prints the levels laid out again."""
import csv, json, math, os, sys
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
import plan

trials_path, big = sys.argv[1], int(sys.argv[2])
ATT, CAL = os.path.join(HERE, 'state', 'attempts.json'), os.path.join(HERE, 'state', 'calibration.json')
attempts = json.load(open(ATT)) if os.path.exists(ATT) else {}
calib = {}
rows = {}
for r in csv.DictReader(open(trials_path)):
    rows.setdefault(int(r['level']), []).append(r)

def difficulty(n):
    base = 0.15 + 0.6 * (n - 13) / 107
    k = n % 10
    wave = {1: -0.25, 2: -0.12, 0: 0.3}.get(k, 0.02 * (k - 3))
    return max(0.0, min(1.0, base + wave))

def quantile(values, q):
    v = sorted(values)
    i = min(len(v) - 1, max(0, math.ceil(q * len(v)) - 1))
    return v[i]

moved = set(plan.MOVED.values())
bad = []
for n, rs in sorted(rows.items()):
    won = [r for r in rs if r['won'] == '1']
    if len(won) < 0.95 * len(rs):
        if n not in moved:
            attempts[str(n)] = attempts.get(str(n), 0) + 1
        bad.append((n, len(won)))
        continue
    shots = sorted(int(r['shots']) for r in won)
    if n not in moved and n % 10 != 1 and shots[len(shots) // 2] < 6 and attempts.get(str(n), 0) < 4:
        attempts[str(n)] = attempts.get(str(n), 0) + 1
        bad.append((n, 'short'))
        continue
    used = [big - int(r['balls_left']) for r in won]
    d = difficulty(n)
    q = min(1.0 - 0.15 * d, len(won) / len(rs))
    slack = round(2 + 7 * (1 - d))
    calib[str(n)] = math.ceil(quantile(used, q * len(rs) / len(won))) + slack
json.dump(attempts, open(ATT, 'w'), indent=0, sort_keys=True)
old = json.load(open(CAL)) if os.path.exists(CAL) and '--fresh' not in sys.argv else {}
old.update(calib)
json.dump(old, open(CAL, 'w'), indent=0, sort_keys=True)
print('relayout:', bad)
