#!/usr/bin/env bash
# The memory a long session holds: plays the table (50 hands unless told, DEAL/DRAW pressed throughout at
# the game's own 60 frames a second) on a virtual X server and a throwaway profile for a number of
# seconds, printing the resident memory every 15 s, its peak and its growth over the last half of the run.
# Usage: bench/scripts/table-memory.sh [seconds] [variant] [hands]   (RoyalDraw=PATH runs another build)
set -euo pipefail
cd "$(dirname "$0")/../.."
seconds=${1:-120} variant=${2:-JacksOrBetter} hands=${3:-50}
work=$(mktemp -d)
cleanup() {
    [ -n "${game:-}" ] && kill "$game" 2>/dev/null || true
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
echo "Machine: $(nproc) cores; load $(cut -d' ' -f1-3 /proc/loadavg); $variant, $hands hands, $seconds s"
DISPLAY=$display ALSOFT_DRIVERS=null "$RoyalDraw" --data-dir "$work/profile" --play "$variant" --hands "$hands" --presses 1000000 >/dev/null 2>&1 &
game=$!
samples=()
for ((t = 15; t <= seconds; t += 15)); do
    sleep 15
    rss=$(awk '/^VmRSS/ {print $2}' "/proc/$game/status")
    samples+=("$rss")
    echo "  ${t} s: $((rss / 1024)) MB resident"
done
peak=$(awk '/^VmHWM/ {print $2}' "/proc/$game/status")
half=$(( ${#samples[@]} / 2 ))
echo "Peak resident: $((peak / 1024)) MB; over the last half of the run: $(( (samples[-1] - samples[half]) / 1024 )) MB more"
