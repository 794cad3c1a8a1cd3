#!/usr/bin/env bash
# The friends server on each store, SQLite and PostgreSQL, under wrk: publishes the server (Release), and for
# each store starts it on 127.0.0.1 over a fresh database, signs up players who are all friends of one another,
# then drives GET /me and POST /me/apprequests (a gift from one player to another, a different pair each time
# round) through wrk for the given seconds each, every thread stopping early once it has its share of the
# request cap. Prints requests a second and the latency percentiles (p50 to p99) of each run.
# The gifts are real sends: the server runs with no 24-hour wait and no inbox cap, so each request takes the
# whole path (the recipient's lock, the three checks, two inserts) instead of its refusal.
# Usage: bench/scripts/friends-server-stores.sh [request cap] [seconds] [connections] [threads]
# PostgreSQL: FRIENDS_POSTGRES=postgres://user@127.0.0.1:PORT/postgres (a loopback server; the script makes a
# database of its own there and drops it after). Without it only SQLite runs. FRIENDS_SERVERS=2 runs the
# PostgreSQL figures once more with two servers on one database, each under its own wrk, all at once (the
# request cap and the connections are per server). Needs wrk and python3.
set -euo pipefail
cd "$(dirname "$0")/../.."
requests=${1:-200000} seconds=${2:-10} connections=${3:-32} threads=${4:-4} players=40
servers_on_postgres=${FRIENDS_SERVERS:-1}
command -v wrk >/dev/null || { echo "wrk is missing: apt-get install wrk" >&2; exit 1; }
work=$(mktemp -d)
servers=()
bench_db=
cleanup() {
    if ((${#servers[@]} > 0)); then kill "${servers[@]}" 2>/dev/null; wait "${servers[@]}" 2>/dev/null || true; fi
    if [ -n "$bench_db" ]; then psql "$FRIENDS_POSTGRES" -qc "DROP DATABASE IF EXISTS $bench_db" >/dev/null 2>&1 || true; fi
    rm -rf "$work"
}
trap cleanup EXIT

if [ -n "${FRIENDS_POSTGRES:-}" ]; then
    case "$FRIENDS_POSTGRES" in
        postgres://*@127.0.0.1:*|postgres://*@localhost:*|postgresql://*@127.0.0.1:*|postgresql://*@localhost:*) ;;
        *) echo "FRIENDS_POSTGRES must be a postgres:// address on 127.0.0.1 or localhost" >&2; exit 1 ;;
    esac
fi

dotnet publish src/RoyalDraw.FriendsServer -c Release -o "$work/app" -v q >/dev/null
host=127.0.0.1

# Signs up the players, befriends every pair and writes their tokens and ids, one "token id" a line.
cat >"$work/setup.py" <<'PY'
import http.client, json, sys
port, count, out = int(sys.argv[1]), int(sys.argv[2]), sys.argv[3]
conn = http.client.HTTPConnection("127.0.0.1", port)
def call(method, path, body=None, token=None):
    headers = {"Content-Type": "application/json"}
    if token:
        headers["Authorization"] = "Bearer " + token
    conn.request(method, path, json.dumps(body) if body is not None else None, headers)
    reply = conn.getresponse()
    data = reply.read()
    if reply.status >= 300:
        raise SystemExit(f"{method} {path}: {reply.status} {data[:200]!r}")
    return json.loads(data) if data else None
players = []
for i in range(count):
    name, password = f"Bench {i:03d}", "bench-password"
    call("POST", "/accounts", {"name": name, "password": password})
    login = call("POST", "/login", {"name": name, "password": password})
    me = call("GET", "/me", token=login["access_token"])
    players.append((login["access_token"], login["user_id"], me["friend_code"]))
for i, (token, _, _) in enumerate(players):
    for _, _, code in players[i + 1:]:
        call("POST", "/me/friends", {"code": code}, token=token)
with open(out, "w") as f:
    for token, pid, _ in players:
        f.write(f"{token} {pid}\n")
PY

# Each thread stops once it has its share of the cap. The gift script walks the pairs (sender, recipient)
# so that consecutive requests lock different recipients, as a group's players do.
cat >"$work/me.lua" <<LUA
local share, answered = math.ceil($requests / $threads), 0
local tokens = {}
for line in io.lines("$work/players.txt") do tokens[#tokens + 1] = line:match("^(%S+)") end
local n = 0
request = function()
    n = n + 1
    return wrk.format("GET", "/me", { ["Authorization"] = "Bearer " .. tokens[(n % #tokens) + 1] })
end
function response() answered = answered + 1; if answered >= share then wrk.thread:stop() end end
LUA
cat >"$work/gift.lua" <<LUA
local share, answered = math.ceil($requests / $threads), 0
local tokens, ids = {}, {}
for line in io.lines("$work/players.txt") do
    local t, i = line:match("^(%S+) (%S+)")
    tokens[#tokens + 1] = t; ids[#ids + 1] = i
end
local n = 0
local threads = {}
function setup(thread)
    thread:set("offset", math.random(1, 100000))
    threads[#threads + 1] = thread
end
request = function()
    n = n + 1
    local k = n + (offset or 0)
    local from = (k % #tokens) + 1
    local to = ((k + 1 + math.floor(k / #tokens) % (#tokens - 1)) % #tokens) + 1
    if to == from then to = (to % #tokens) + 1 end
    local body = '{"to":["' .. ids[to] .. '"],"message":"Gift free coins to your friends!","data":"Credits"}'
    return wrk.format("POST", "/me/apprequests", { ["Authorization"] = "Bearer " .. tokens[from], ["Content-Type"] = "application/json" }, body)
end
refused = ""
function response(status)
    answered = answered + 1
    if status ~= 200 then refused = refused .. " " .. status end
    if answered >= share then wrk.thread:stop() end
end
function done()
    for _, thread in ipairs(threads) do
        local statuses = thread:get("refused")
        if statuses ~= "" then io.write("Answers other than 200:", statuses:sub(1, 200), "\n") end
    end
end
LUA

# Starts one server a port given on the store, sets the players up through the first, then runs wrk
# against every server at once, each wrk with the given connections and threads and its own share of the cap.
run_store() {
    local label=$1 db=$2
    shift 2
    local ports=("$@") p i
    servers=()
    for p in "${ports[@]}"; do
        "$work/app/RoyalDraw.FriendsServer" --urls "http://$host:$p" --db "$db" \
            --FriendsServer:LoginPermitLimit=100000 --FriendsServer:GiftPeriod=00:00:00 --FriendsServer:PendingRequestCap=100000000 \
            >"$work/server-$label-$p.log" 2>&1 &
        servers+=($!)
        for _ in $(seq 100); do
            curl -s -o /dev/null "http://$host:$p/" && break
            sleep 0.1
        done
    done
    python3 "$work/setup.py" "${ports[0]}" "$players" "$work/players.txt"
    echo "== $label, ${#ports[@]} server(s): $(head -n 1 "$work/server-$label-${ports[0]}.log")"
    for what in me gift; do
        echo "-- $what: $requests requests at most, $seconds s at most, $connections connections, $threads threads a server; load $(cut -d' ' -f1-3 /proc/loadavg)"
        local runs=()
        for i in "${!ports[@]}"; do
            wrk -t "$threads" -c "$connections" -d "${seconds}s" --timeout 5s --latency -s "$work/$what.lua" "http://$host:${ports[$i]}" >"$work/wrk-$i.txt" &
            runs+=($!)
        done
        wait "${runs[@]}"
        for i in "${!ports[@]}"; do
            if [ "${#ports[@]}" -gt 1 ]; then echo "   server on port ${ports[$i]}:"; fi
            grep -E 'Requests/sec|^ +(50|75|90|99)%|requests in|Non-2xx|Socket errors|other than 200' "$work/wrk-$i.txt"
        done
        if [ "${#ports[@]}" -gt 1 ]; then
            awk '/Requests\/sec/ { sum += $2 } END { printf "   all servers: %.2f requests/s\n", sum }' "$work"/wrk-*.txt
        fi
        rm -f "$work"/wrk-*.txt
    done
    kill "${servers[@]}"
    wait "${servers[@]}" 2>/dev/null || true
    servers=()
}

free_port() {
    python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1]); s.close()'
}

echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //')"
run_store sqlite "$work/friends.db" "$(free_port)"
if [ -n "${FRIENDS_POSTGRES:-}" ]; then
    counts=(1)
    if ((servers_on_postgres > 1)); then counts+=("$servers_on_postgres"); fi
    for count in "${counts[@]}"; do
        bench_db="royaldraw_bench_$$_$count"
        psql "$FRIENDS_POSTGRES" -qc "CREATE DATABASE $bench_db" >/dev/null
        ports=()
        for _ in $(seq "$count"); do ports+=("$(free_port)"); done
        run_store postgresql "${FRIENDS_POSTGRES%/*}/$bench_db" "${ports[@]}"
        psql "$FRIENDS_POSTGRES" -qc "DROP DATABASE $bench_db" >/dev/null
        bench_db=
    done
else
    echo "PostgreSQL skipped: set FRIENDS_POSTGRES=postgres://user@127.0.0.1:PORT/postgres"
fi
