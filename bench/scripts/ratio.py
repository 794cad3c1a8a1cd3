#!/usr/bin/env python3
"""Prints each command of a hyperfine JSON export against the first one (the bare start): mean, and times the bare start."""
import json
import sys

results = json.load(open(sys.argv[1]))["results"]
bare = results[0]
print(f"{'command':<44} {'mean s':>8} {'min s':>8} {'user s':>8} {'x bare':>7}")
for r in results:
    print(f"{r['command'][:44]:<44} {r['mean']:8.3f} {r['min']:8.3f} {r['user']:8.3f} {r['mean'] / bare['mean']:7.1f}")
