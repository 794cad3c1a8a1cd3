#!/usr/bin/env bash
# The table's frame times in a real window, uncapped: runs `--bench-frames N` (50 hands, DEAL/DRAW
# pressed throughout, vertical sync and the fixed step off) on a virtual X server with Mesa's software
# GL, and prints the game's report. Usage: bench/scripts/frame-bench.sh [frames] [variant] [hands]
# (RoyalDraw=PATH runs another build.) Needs xvfb-run and xauth (Debian: apt-get install xvfb xauth) and the
# .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
. bench/scripts/needs.sh
needs xvfb-run "xvfb xauth"
frames=${1:-2000} variant=${2:-JacksOrBetter} hands=${3:-50}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
if [ -z "${RoyalDraw:-}" ]; then
    dotnet publish src/RoyalDraw -c Release -o "$work/app" >/dev/null
    RoyalDraw="$work/app/RoyalDraw"
fi

echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //'); load $(cut -d' ' -f1-3 /proc/loadavg)"
# Keno and the side games have no hand count: --hands goes with video poker only.
hand_args=(--hands "$hands")
case "${variant,,}" in
    keno*|slots|highorlow|freeplay) hand_args=() ;;
esac
# xvfb-run -a takes a free display.
ALSOFT_DRIVERS=null xvfb-run -a -s '-screen 0 1280x720x24' "$RoyalDraw" --bench-frames "$frames" --play "$variant" "${hand_args[@]}" 2>/dev/null
