#!/usr/bin/env bash
# Whole-process timings of the strategy commands as a player or a script runs them: publishes the
# executable (ReadyToRun) to a scratch folder, then times each command with hyperfine, wall and CPU.
# Usage: bench/scripts/analyze-timing.sh [runs]   (RoyalDraw=PATH times another build instead)
# Needs hyperfine (Debian: apt-get install hyperfine) and the .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
. bench/scripts/needs.sh
needs hyperfine hyperfine
runs=${1:-10}
if [ -z "${RoyalDraw:-}" ]; then
    out=$(mktemp -d)
    trap 'rm -rf "$out"' EXIT
    dotnet publish src/RoyalDraw -c Release -o "$out" >/dev/null
    RoyalDraw="$out/RoyalDraw"
fi

echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //'); load $(cut -d' ' -f1-3 /proc/loadavg)"
for variant in JacksOrBetter DeucesWild JokersWild; do
    "$RoyalDraw" analyze --variant "$variant" | sed -n 2p
done

table=$(mktemp)
hyperfine --warmup 2 --runs "$runs" --style basic --export-markdown "$table" \
    "$RoyalDraw analyze --variant JacksOrBetter" \
    "$RoyalDraw analyze --variant DeucesWild" \
    "$RoyalDraw analyze --variant JokersWild" \
    "$RoyalDraw analyze --all --json"
cat "$table"
rm -f "$table"
