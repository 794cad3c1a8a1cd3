#!/usr/bin/env bash
# The files the game reads, replaced by what a careless operator or an attacker may leave: a link to
# /dev/zero, a pipe nobody writes to, a font with 5% of the bytes after its table directory scrambled,
# and a remote configuration with 2,500 support awards. Prints the wall time, the peak memory and the
# exit code of each run, and what the game said.
# Usage: bench/scripts/hostile-files.sh RoyalDraw.dll   (a build's dll: src/RoyalDraw/bin/Debug/net10.0/RoyalDraw.dll)
# Needs xvfb-run, xauth, sqlite3, python3 and GNU time (Debian: apt-get install xvfb xauth sqlite3 python3 time).
set -uo pipefail
dll=$1
. "$(dirname "$0")/needs.sh"
needs xvfb-run "xvfb xauth"
needs sqlite3 sqlite3
needs python3 python3
[ -x /usr/bin/time ] || { echo "hostile-files.sh needs GNU time: apt-get install time" >&2; exit 1; }
font=${FONT:-/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf}
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
timed() { ALSOFT_DRIVERS=null /usr/bin/time -f "  %e s, max RSS %M KB, exit %x" timeout "$@" 2>&1 | grep -vE '^\s+at |dialogs of the catalogue|starts; data folder|^Command exited' | tail -3; }
folder() { mktemp -d -p "$scratch"; }

python3 - "$font" "$scratch/scrambled.ttf" <<'PY'
import random, struct, sys
data = bytearray(open(sys.argv[1], 'rb').read())
start = 12 + 16 * struct.unpack('>H', data[4:6])[0]
rng = random.Random(1)
for _ in range((len(data) - start) // 20):
    data[rng.randrange(start, len(data))] = rng.randrange(256)
open(sys.argv[2], 'wb').write(data)
PY
mkfifo "$scratch/pipe.ttf"

echo "--font with 5% of DejaVu Sans scrambled:"; timed 90 xvfb-run -a -s '-screen 0 1280x720x24' dotnet "$dll" --data-dir "$(folder)" --font "$scratch/scrambled.ttf" --show lobby --screenshot "$scratch/x.png" --frames 60
echo "--font /dev/zero:"; timed 90 dotnet "$dll" --data-dir "$(folder)" --font /dev/zero --headless --frames 1
echo "--font a pipe (10 s at most):"; timed 10 dotnet "$dll" --data-dir "$(folder)" --font "$scratch/pipe.ttf" --headless --frames 1

d=$(folder); ln -s /dev/zero "$d/remote-config.json"
echo "remote-config.json -> /dev/zero, 3000 frames headless:"; timed 90 dotnet "$dll" --data-dir "$d" --headless --frames 3000

d=$(folder); ln -s /dev/zero "$d/reminders.txt"
echo "remind, reminders.txt -> /dev/zero:"; timed 90 dotnet "$dll" remind --data-dir "$d"
d=$(folder); mkfifo "$d/reminders.txt"
echo "remind, reminders.txt a pipe (10 s at most):"; timed 10 dotnet "$dll" remind --data-dir "$d"

d=$(folder); dotnet "$dll" --data-dir "$d" --headless --frames 5 >/dev/null 2>&1
uid=$(sqlite3 "$d/profile.db" "select value from prefs where key='user_id'")
python3 - "$d" "$uid" <<'PY'
import sys
folder, uid = sys.argv[1], sys.argv[2]
awards = ",".join('"%d":{"amount":1}' % i for i in range(1, 2501))
open(folder + "/remote-config.json", "w").write('{"user_support_awards": {"%s": {%s}}}' % (uid, awards))
PY
echo "2,500 support awards at start, 600 frames headless:"
ALSOFT_DRIVERS=null /usr/bin/time -f "  %e s, max RSS %M KB, exit %x" timeout 120 dotnet "$dll" --data-dir "$d" --headless --frames 600 --verbose 2>&1 | grep -E "Granted|RSS" | cut -c1-160 | tail -2
echo "  awards granted in the log: $(grep -c 'Granted' "$d/royaldraw.log"); coins saved: $(sqlite3 "$d/profile.db" "select value from prefs where key='currency_lowBits'")"
