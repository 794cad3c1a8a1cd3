#!/usr/bin/env bash
# The table's frame times in a real window, uncapped: runs `--bench-frames N` (50 hands, DEAL/DRAW
# pressed throughout, vertical sync and the fixed step off) on a virtual X server with Mesa's software
# GL, and prints the game's report. Usage: bench/scripts/frame-bench.sh [frames] [variant] [hands]
# (RoyalDraw=PATH runs another build.)
set -euo pipefail
cd "$(dirname "$0")/../.."
frames=${1:-2000} variant=${2:-JacksOrBetter} hands=${3:-50}
work=$(mktemp -d)
cleanup() {
    [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
if [ -z "${RoyalDraw:-}" ]; then
    dotnet publish src/RoyalDraw -c Release -o "$work/app" >/dev/null
    RoyalDraw="$work/app/RoyalDraw"
fi

display=:$((90 + RANDOM % 100))
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
sleep 1
echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //'); load $(cut -d' ' -f1-3 /proc/loadavg)"
DISPLAY=$display ALSOFT_DRIVERS=null "$RoyalDraw" --bench-frames "$frames" --play "$variant" --hands "$hands" 2>/dev/null
