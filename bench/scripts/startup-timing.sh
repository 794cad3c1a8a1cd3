#!/usr/bin/env bash
# Start-up to the first drawn frame: the whole process of `--screenshot f.png --frames 1` on a virtual X
# server that is started once (so its own start-up is not counted), each run on a fresh data folder
# and again on the folder it left. Prints hyperfine's table and the game's own log line of the time to
# the first frame, and each figure against a bare `dotnet` console program's start (bare-start.sh) timed
# in the same runs. Usage: bench/scripts/startup-timing.sh [runs]   (RoyalDraw=PATH times another build)
# Needs hyperfine, xvfb-run and xauth (Debian: apt-get install hyperfine xvfb xauth) and the .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
. bench/scripts/needs.sh
needs hyperfine hyperfine
needs xvfb-run "xvfb xauth"
runs=${1:-10}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -z "${RoyalDraw:-}" ]; then
    dotnet publish src/RoyalDraw -c Release -o "$work/app" >/dev/null
    RoyalDraw="$work/app/RoyalDraw"
fi

bare=$(bench/scripts/bare-start.sh "$work/bare")

export ALSOFT_DRIVERS=null

echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //'); load $(cut -d' ' -f1-3 /proc/loadavg)"
table=$(mktemp)
# xvfb-run -a takes a free display and starts its X server once, before hyperfine's first run.
xvfb-run -a -s '-screen 0 1280x720x24' hyperfine --warmup 2 --runs "$runs" --style basic --export-markdown "$table" --export-json "$work/times.json" \
    -n "bare dotnet start" "$bare" \
    --prepare "rm -rf $work/fresh" \
    -n "fresh profile" "$RoyalDraw --data-dir $work/fresh --screenshot $work/f.png --frames 1" \
    -n "existing profile" "$RoyalDraw --data-dir $work/kept --screenshot $work/f.png --frames 1"
cat "$table"
rm -f "$table"
bench/scripts/ratio.py "$work/times.json"
echo "From the game's log (existing profile, last runs):"
grep -h -i -E "first frame drawn|window, graphics" "$work/kept/royaldraw.log" | tail -4
