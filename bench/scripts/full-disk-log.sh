#!/usr/bin/env bash
# How much a full disk during play writes to the console: plays a table (or keno) on a data folder in a
# 600 KB tmpfs that is filled a few seconds into the run, and counts the error and warning lines, grouped.
# With --recover the disk gets room again six seconds later, to see the player told that saving works again.
# Needs root (it mounts a tmpfs). Usage: sudo bench/scripts/full-disk-log.sh [JacksOrBetter|keno|...] [--recover]
# Needs xvfb-run and xauth (Debian: apt-get install xvfb xauth) and the .NET 10 SDK.
set -euo pipefail
cd "$(dirname "$0")/../.."
. bench/scripts/needs.sh
needs xvfb-run "xvfb xauth"
game=${1:-JacksOrBetter}
recover=${2:-}
root=$(mktemp -d)
mount -t tmpfs -o size=600k tmpfs "$root"
trap 'umount "$root"; rmdir "$root"' EXIT
data=$root/data
mkdir -p "$data"
dotnet build src/RoyalDraw -v q >/dev/null
run() { ALSOFT_DRIVERS=null xvfb-run -a -s '-screen 0 1280x720x24' dotnet run --project src/RoyalDraw --no-build -- --data-dir "$data" "$@"; }
run --headless --frames 5 >/dev/null 2>&1
extra=()
[ "$game" = JacksOrBetter ] && extra=(--hands 1)
err=$(mktemp)
run --play "$game" "${extra[@]}" --presses 400 --screenshot "$(mktemp --suffix=.png)" --frames 3000 >/dev/null 2>"$err" &
pid=$!
sleep 4
dd if=/dev/zero of="$root/filler" bs=4k 2>/dev/null || true
if [ "$recover" = --recover ]; then
    sleep 6
    rm -f "$root/filler"
fi
wait $pid
echo "error lines: $(grep -c '^error' "$err" || true), warning lines: $(grep -c '^warning' "$err" || true)"
grep -E '^(error|warning)' "$err" | sed 's/[0-9]\+/N/g' | sort | uniq -c | sort -rn
rm -f "$err"
