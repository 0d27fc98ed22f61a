#!/usr/bin/env python3
"""Checks a Windows program before it ships: a windowed (GUI) program, not a console one, with an icon resource.

    tools/pe_check.py Zentorra.exe

Prints what it found; exits 1 when the subsystem is not GUI or there is no icon group.
"""
import struct
import sys

GUI, CONSOLE = 2, 3
RT_ICON, RT_GROUP_ICON = 3, 14


def read(path):
    data = open(path, "rb").read()
    if data[:2] != b"MZ":
        raise ValueError("not an MZ executable")
    pe = struct.unpack_from("<I", data, 0x3C)[0]
    if data[pe:pe + 4] != b"PE\0\0":
        raise ValueError("no PE header")
    sections = struct.unpack_from("<H", data, pe + 6)[0]
    optional_size = struct.unpack_from("<H", data, pe + 20)[0]
    opt = pe + 24
    magic = struct.unpack_from("<H", data, opt)[0]
    subsystem = struct.unpack_from("<H", data, opt + 68)[0]
    dirs = opt + (96 if magic == 0x10B else 112)
    res_rva, res_size = struct.unpack_from("<II", data, dirs + 2 * 8)
    table = opt + optional_size
    spans = []
    for i in range(sections):
        s = table + i * 40
        vsize, vaddr, rsize, raddr = struct.unpack_from("<IIII", data, s + 8)
        spans.append((vaddr, max(vsize, rsize), raddr))

    def offset(rva):
        for vaddr, size, raddr in spans:
            if vaddr <= rva < vaddr + size:
                return rva - vaddr + raddr
        raise ValueError("resource table outside every section")

    types = {}
    if res_rva and res_size:
        root = offset(res_rva)
        named, ids = struct.unpack_from("<HH", data, root + 12)
        for e in range(named + ids):
            name, target = struct.unpack_from("<II", data, root + 16 + e * 8)
            if name & 0x80000000:
                continue
            sub = root + (target & 0x7FFFFFFF)
            n, m = struct.unpack_from("<HH", data, sub + 12)
            types[name] = n + m
    return subsystem, types


def main():
    if len(sys.argv) != 2:
        print("usage: pe_check.py FILE.exe", file=sys.stderr)
        return 2
    try:
        subsystem, types = read(sys.argv[1])
    except (OSError, ValueError, struct.error) as e:
        print(f"pe_check: {sys.argv[1]}: {e}", file=sys.stderr)
        return 1
    kind = {GUI: "windowed (GUI)", CONSOLE: "console"}.get(subsystem, f"subsystem {subsystem}")
    print(f"pe_check: {sys.argv[1]}: {kind}; icons {types.get(RT_ICON, 0)}, icon groups {types.get(RT_GROUP_ICON, 0)}")
    ok = subsystem == GUI and types.get(RT_GROUP_ICON, 0) > 0 and types.get(RT_ICON, 0) > 0
    return 0 if ok else 1


if __name__ == "__main__":
    sys.exit(main())
