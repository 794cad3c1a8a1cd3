#!/usr/bin/env bash
# The friends server's throughput and log volume on this computer: publishes the server (Release), starts
# it on 127.0.0.1 over a fresh database, signs up and logs in one player, then sends GET /me with its token
# through wrk for the given seconds, each thread stopping early once it has its share of the request cap
# (wrk's rate counts the whole time, so keep the cap above what the time allows), stops the server and
# prints requests a second and the bytes the server wrote to its output meanwhile.
# Usage: bench/scripts/friends-server-bench.sh [request cap] [seconds] [connections] [threads]
# (FriendsServer=PATH runs another build's published RoyalDraw.FriendsServer; needs wrk: apt-get install wrk;
# extra server arguments go in FRIENDS_ARGS, e.g. FRIENDS_ARGS=--Logging:LogLevel:RoyalDraw.FriendsServer.RequestLog=Debug.)
set -euo pipefail
cd "$(dirname "$0")/../.."
requests=${1:-1000000} seconds=${2:-15} connections=${3:-32} threads=${4:-4}
. bench/scripts/needs.sh
needs wrk wrk
needs curl curl
needs python3 python3
work=$(mktemp -d)
cleanup() {
    [ -n "${server:-}" ] && kill "$server" 2>/dev/null && wait "$server" 2>/dev/null || true
    rm -rf "$work"
}
trap cleanup EXIT
if [ -z "${FriendsServer:-}" ]; then
    dotnet publish src/RoyalDraw.FriendsServer -c Release -o "$work/app" -v q >/dev/null
    FriendsServer="$work/app/RoyalDraw.FriendsServer"
fi

# Only the loopback address is ever the target.
host=127.0.0.1
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1]); s.close()')
base="http://$host:$port"
# shellcheck disable=SC2086
"$FriendsServer" --urls "$base" --db "$work/friends.db" ${FRIENDS_ARGS:-} >"$work/server.log" 2>&1 &
server=$!
for _ in $(seq 100); do
    curl -s -o /dev/null "$base/" && break
    sleep 0.1
done

curl -sf -o /dev/null -H 'Content-Type: application/json' -d '{"name":"Bench Player","password":"bench-password"}' "$base/accounts"
token=$(curl -sf -H 'Content-Type: application/json' -d '{"name":"Bench Player","password":"bench-password"}' "$base/login" \
    | python3 -c 'import json,sys; print(json.load(sys.stdin)["access_token"])')
before=$(stat -c %s "$work/server.log")

cat >"$work/bounded.lua" <<LUA
local share = math.ceil($requests / $threads)
local done = 0
wrk.headers["Authorization"] = "Bearer $token"
function response(status, headers, body)
    done = done + 1
    if done >= share then wrk.thread:stop() end
end
LUA
echo "Machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2- | sed 's/^ //'); load $(cut -d' ' -f1-3 /proc/loadavg)"
echo "GET /me: $requests requests at most, $seconds s at most, $connections connections, $threads threads"
wrk -t "$threads" -c "$connections" -d "${seconds}s" --timeout 5s -s "$work/bounded.lua" "$base/me" | tee "$work/wrk.txt"
sleep 1
after=$(stat -c %s "$work/server.log")
sent=$(grep -Eo '^ +[0-9]+ requests' "$work/wrk.txt" | grep -Eo '[0-9]+')
logged=$((after - before))
echo "Server output during the run: $logged bytes, $(awk -v b="$logged" -v n="$sent" 'BEGIN { printf "%.1f", b / n }') bytes a request"
