#!/usr/bin/env bash
# Writes every variant's exact return and hand frequencies (analyze --json) to a folder, and compares
# them with an earlier folder when one is given: the engine's speed work must not move a single count.
# Usage: bench/scripts/check-returns.sh RoyalDraw-executable out-dir [reference-dir]
. "$(dirname "$0")/needs.sh"
needs python3 python3
set -euo pipefail
exe=$1 out=$2 reference=${3:-}
mkdir -p "$out"
for variant in $("$exe" analyze --all --json 2>/dev/null | python3 -c 'import json,sys; print(" ".join(v["variant"] for v in json.load(sys.stdin)))'); do
    "$exe" analyze --variant "$variant" --json >"$out/$variant.json"
done
echo "$(ls "$out" | wc -l) variants written to $out"
if [ -n "$reference" ]; then
    diff -r "$reference" "$out" && echo "All exactly as in $reference"
fi
