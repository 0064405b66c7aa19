#!/usr/bin/env python3
"""Resident memory of a process by share, from copies of its /proc/PID/smaps.

    shares.py SMAPS [SMAPS ...]      each share's median over the copies, in MB

A mapping that changes while smaps is read can show twice; each start address counts once.
"""
import collections
import re
import statistics
import sys

GAME = ('glamstride.dll', 'Glamstride.Game.dll', 'Glamstride.Engine.dll', 'Raylib-cs.dll',
        'Microsoft.Data.Sqlite.dll', 'SQLitePCLRaw.core.dll', 'SQLitePCLRaw.provider.e_sqlite3.dll',
        'SQLitePCLRaw.batteries_v2.dll', 'glamstride-bare.dll')
ORDER = ['native heap', 'anonymous maps', 'code compiled at run time', 'System.Private.CoreLib',
         'other .NET assemblies', "the game's own and its packages' assemblies", 'OpenSSL (libcrypto, libssl)',
         'SQLite (libe_sqlite3)', '.NET runtime libraries', 'Mesa, LLVM and X libraries', 'other']


def share(name):
    if name == '[heap]':
        return 'native heap'
    if name == '':
        return 'anonymous maps'
    if 'doublemapper' in name:
        return 'code compiled at run time'
    base = name.rsplit('/', 1)[-1]
    if base == 'System.Private.CoreLib.dll':
        return 'System.Private.CoreLib'
    if base in GAME:
        return "the game's own and its packages' assemblies"
    if base.endswith('.dll'):
        return 'other .NET assemblies'
    if 'libcrypto' in base or 'libssl' in base:
        return 'OpenSSL (libcrypto, libssl)'
    if 'e_sqlite3' in base:
        return 'SQLite (libe_sqlite3)'
    if '/dotnet/' in name:
        return '.NET runtime libraries'
    if any(k in base for k in ('LLVM', 'dri', 'libGL', 'glapi', 'libX', 'libxcb', 'libdrm', 'SYSV')):
        return 'Mesa, LLVM and X libraries'
    return 'other'


def read(path):
    seen = {}
    start = name = None
    with open(path) as f:
        for line in f:
            if re.match(r'^[0-9a-f]+-[0-9a-f]+ ', line):
                parts = line.split(None, 5)
                start, name = parts[0].split('-')[0], parts[5].strip() if len(parts) > 5 else ''
            elif line.startswith('Rss:'):
                seen[start] = (share(name), int(line.split()[1]))
    out = collections.Counter()
    for s, kb in seen.values():
        out[s] += kb
    return out


if __name__ == '__main__':
    copies = [read(p) for p in sys.argv[1:]]
    for s in ORDER:
        print(f"{statistics.median(c.get(s, 0) for c in copies) / 1024:7.1f} MB  {s}")
    print(f"{statistics.median(sum(c.values()) for c in copies) / 1024:7.1f} MB  total")
