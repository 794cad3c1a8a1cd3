#!/usr/bin/env bash
# Whole-process timings of the strategy commands as a player or a script runs them: publishes the
# executable (ReadyToRun) to a scratch folder, then times each command with hyperfine, wall and CPU.
# Each is also set against a bare `dotnet` console program's start (bare-start.sh) in the same runs, and
# the peak resident memory of each command is taken with /usr/bin/time.
# Usage: bench/scripts/analyze-timing.sh [runs]   (RoyalDraw=PATH times another build instead)
# Needs hyperfine (Debian: apt-get install hyperfine) and the .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
. bench/scripts/needs.sh
needs hyperfine hyperfine
runs=${1:-10}
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
bare=$(bench/scripts/bare-start.sh "$out/bare")
if [ -z "${RoyalDraw:-}" ]; then
    dotnet publish src/RoyalDraw -c Release -o "$out/app" >/dev/null
    RoyalDraw="$out/app/RoyalDraw"
fi

echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //'); load $(cut -d' ' -f1-3 /proc/loadavg)"
for variant in JacksOrBetter DeucesWild JokersWild; do
    "$RoyalDraw" analyze --variant "$variant" | sed -n 2p
done

table=$(mktemp)
hyperfine --warmup 2 --runs "$runs" --style basic --export-markdown "$table" --export-json "$out/times.json" \
    -n "bare dotnet start" "$bare" \
    "$RoyalDraw analyze --variant JacksOrBetter" \
    "$RoyalDraw analyze --variant DeucesWild" \
    "$RoyalDraw analyze --variant JokersWild" \
    "$RoyalDraw analyze --all --json"
cat "$table"
rm -f "$table"
bench/scripts/ratio.py "$out/times.json"
echo "Peak resident memory:"
for command in "analyze --variant JacksOrBetter" "analyze --all --json"; do
    /usr/bin/time -f "  %M KB  $command" "$RoyalDraw" $command >/dev/null
done
