#!/bin/bash
# Where a program's resident memory goes: runs it on a display of its own and keeps five copies of
# its /proc/PID/smaps, 0.3 s apart from AT seconds in (2 unless given), then prints each share's
# median (shares.py).
#   AT=2 bench/memory/snap.sh OUT_PREFIX PROGRAM ARGS...
# e.g. bench/memory/snap.sh /tmp/game src/Glamstride.Desktop/bin/Release/net10.0/glamstride --perf --bot --seed 1 --size 540x960 --frames 630 --data-dir "$(mktemp -d)"
set -e
out=$1; shift
program=$1; shift
name=$(basename "$program")
xvfb-run -a -s "-screen 0 1280x2000x24" "$program" "$@" >"$out.stdout" 2>"$out.stderr" &
wrapper=$!
# This run's own process: other runs of the same program may be going on.
mine() {
  for p in $(pgrep -x "$name"); do
    q=$p
    while [ "$q" -gt 1 ]; do
      [ "$q" = "$wrapper" ] && { echo "$p"; return; }
      q=$(awk '{print $4}' "/proc/$q/stat" 2>/dev/null || echo 1)
    done
  done
}
pid=
for _ in $(seq 1 200); do pid=$(mine); [ -n "$pid" ] && break; sleep 0.05; done
[ -n "$pid" ] || { echo "snap.sh: $name did not start" >&2; exit 1; }
sleep "${AT:-2}"
for k in 1 2 3 4 5; do cp "/proc/$pid/smaps" "$out.smaps$k"; sleep 0.3; done
wait $wrapper
python3 "$(dirname "$0")/shares.py" "$out".smaps?
