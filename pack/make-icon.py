#!/usr/bin/env python3
"""Draws the game's icon, content/icon.png (256x256): a pink tile, a white dress, a golden sparkle.

Run it again only when the icon is to change; the PNG is kept in the repository. Needs only Python.
"""
import math, os, struct, zlib

SIZE = 256
PINK, PINK_SOFT, WHITE = (255, 126, 182), (255, 194, 221), (255, 255, 255)
PLUM, GOLD = (126, 76, 140), (255, 200, 61)


def in_rounded(x, y, x0, y0, x1, y1, r):
    cx, cy = min(max(x, x0 + r), x1 - r), min(max(y, y0 + r), y1 - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def in_polygon(x, y, pts):
    inside = False
    for (ax, ay), (bx, by) in zip(pts, pts[1:] + pts[:1]):
        if (ay > y) != (by > y) and x < ax + (y - ay) * (bx - ax) / (by - ay):
            inside = not inside
    return inside


def sparkle(cx, cy, r):
    pts = []
    for i in range(8):
        a = i * math.pi / 4
        d = r if i % 2 == 0 else r * 0.32
        pts.append((cx + d * math.sin(a), cy - d * math.cos(a)))
    return pts


BODICE = [(104, 70), (152, 70), (146, 112), (110, 112)]
SKIRT = [(110, 108), (146, 108), (198, 208), (58, 208)]
STAR = sparkle(192, 66, 28)


def colour(x, y):
    if in_polygon(x, y, STAR):
        return GOLD
    if 108 <= x <= 148 and 108 <= y <= 118:
        return PLUM
    if in_polygon(x, y, BODICE) or in_polygon(x, y, SKIRT) or (106 <= x <= 116 or 140 <= x <= 150) and 50 <= y <= 72:
        return WHITE
    if (x - 128) ** 2 + (y - 132) ** 2 <= 100 ** 2:
        return PINK
    if in_rounded(x, y, 20, 20, 236, 236, 46):
        return PINK_SOFT
    if in_rounded(x, y, 8, 8, 248, 248, 56):
        return PINK
    return None


def pixel(x, y):
    # Four samples a pixel smooth the edges.
    got = [colour(x + dx, y + dy) for dx in (0.25, 0.75) for dy in (0.25, 0.75)]
    solid = [c for c in got if c]
    if not solid:
        return (0, 0, 0, 0)
    r, g, b = (sum(c[i] for c in solid) // len(solid) for i in range(3))
    return (r, g, b, 255 * len(solid) // 4)


def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)


rows = b"".join(b"\0" + bytes(v for x in range(SIZE) for v in pixel(x, y)) for y in range(SIZE))
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)) \
    + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b"")
out = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "icon.png")
with open(out, "wb") as f:
    f.write(png)
