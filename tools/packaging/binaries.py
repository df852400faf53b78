#!/usr/bin/env python3
"""Reads what the packages' programs say of themselves, for tools/package and the CI check.

  binaries.py pe FILE          the Windows program's subsystem (gui or console), machine, and version resource
  binaries.py macho FILE...    each Mach-O file's CPU, lowest macOS and whether it is signed; then the
                               lowest macOS they all run on, as "minimum-macos X.Y"
"""
import struct
import sys

PE_MACHINES = {0x8664: "x64", 0xAA64: "arm64", 0x14C: "x86"}
PE_SUBSYSTEMS = {2: "gui", 3: "console"}
MACHO_CPUS = {0x01000007: "x86_64", 0x0100000C: "arm64"}
LC_CODE_SIGNATURE, LC_BUILD_VERSION, LC_VERSION_MIN_MACOSX = 0x1D, 0x32, 0x24


def pe(path):
    data = open(path, "rb").read()
    if data[:2] != b"MZ":
        sys.exit(f"{path}: not a Windows program")
    at = struct.unpack_from("<I", data, 0x3C)[0]
    if data[at:at + 4] != b"PE\0\0":
        sys.exit(f"{path}: no PE header")
    machine = struct.unpack_from("<H", data, at + 4)[0]
    subsystem = struct.unpack_from("<H", data, at + 24 + 68)[0]
    print(f"subsystem {PE_SUBSYSTEMS.get(subsystem, subsystem)}")
    print(f"machine {PE_MACHINES.get(machine, hex(machine))}")
    # The version resource's strings are UTF-16: find the product version's value after its key.
    key = "ProductVersion".encode("utf-16le")
    found = data.find(key)
    if found < 0 or "VS_VERSION_INFO".encode("utf-16le") not in data:
        print("version none")
        return
    value = data[found + len(key):found + len(key) + 96]
    text = value.decode("utf-16le", errors="ignore").strip("\0").split("\0")[0]
    print(f"version {text}")
    print(f"icon {'yes' if has_icon(data, at) else 'no'}")


def has_icon(data, at):
    """Whether the resource directory has an RT_GROUP_ICON (14) entry."""
    optional = at + 24
    magic = struct.unpack_from("<H", data, optional)[0]
    directories = optional + (112 if magic == 0x20B else 96)
    rva = struct.unpack_from("<I", data, directories + 2 * 8)[0]
    if rva == 0:
        return False
    sections = optional + struct.unpack_from("<H", data, at + 20)[0]
    for i in range(struct.unpack_from("<H", data, at + 6)[0]):
        s = sections + 40 * i
        vsize, vaddr, rawsize, rawptr = struct.unpack_from("<IIII", data, s + 8)
        if vaddr <= rva < vaddr + max(vsize, rawsize):
            root = rawptr + rva - vaddr
            named, ids = struct.unpack_from("<HH", data, root + 12)
            for e in range(named + ids):
                if struct.unpack_from("<I", data, root + 16 + 8 * e)[0] == 14:
                    return True
    return False


def macho(paths):
    lowest = (0, 0)
    for path in paths:
        data = open(path, "rb").read()
        if struct.unpack_from("<I", data, 0)[0] != 0xFEEDFACF:
            sys.exit(f"{path}: not a 64-bit Mach-O file")
        cpu = struct.unpack_from("<I", data, 4)[0]
        count = struct.unpack_from("<I", data, 16)[0]
        at, signed, minimum = 32, False, None
        for _ in range(count):
            command, size = struct.unpack_from("<II", data, at)
            if command == LC_CODE_SIGNATURE:
                signed = True
            elif command == LC_BUILD_VERSION:
                minimum = struct.unpack_from("<I", data, at + 12)[0]
            elif command == LC_VERSION_MIN_MACOSX:
                minimum = struct.unpack_from("<I", data, at + 8)[0]
            at += size
        version = (minimum >> 16, (minimum >> 8) & 0xFF) if minimum is not None else (0, 0)
        lowest = max(lowest, version)
        print(f"{path}: {MACHO_CPUS.get(cpu, hex(cpu))}, macOS {version[0]}.{version[1]}, {'signed' if signed else 'unsigned'}")
    print(f"minimum-macos {lowest[0]}.{lowest[1]}")


if __name__ == "__main__":
    if len(sys.argv) >= 3 and sys.argv[1] == "pe":
        pe(sys.argv[2])
    elif len(sys.argv) >= 3 and sys.argv[1] == "macho":
        macho(sys.argv[2:])
    else:
        sys.exit(__doc__)
