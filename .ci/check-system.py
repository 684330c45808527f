"""check-system.py PACKAGE SYSTEM: the published package was compiled for that system, its launcher and its compiled code alike.

The code compiled ahead is a PE image on every system: the one that it was made for is folded into its machine field. An image
made for another system is refused by the runtime at start, as a bad file.
"""
import struct
import sys
from pathlib import Path

X64, ARM64 = 0x8664, 0xAA64
ON_LINUX, ON_MAC = 0x7B79, 0x4644

# The launcher's name, its format and machine; then the machine of the compiled images.
SYSTEMS = {
    "linux-x64": ("Pelagor", ("ELF", 0x3E), X64 ^ ON_LINUX),
    "win-x64": ("Pelagor.exe", ("PE", X64), X64),
    "osx-arm64": ("Pelagor", ("Mach-O", 0x0100000C), ARM64 ^ ON_MAC),
}


def header(path):
    """The file's format and the machine that it names."""
    data = path.read_bytes()[:4096]
    if data[:4] == b"\x7fELF":
        return "ELF", struct.unpack_from("<H", data, 18)[0]
    if data[:4] == b"\xcf\xfa\xed\xfe":
        return "Mach-O", struct.unpack_from("<I", data, 4)[0]
    if data[:2] == b"MZ":
        start = struct.unpack_from("<I", data, 0x3C)[0]
        if data[start:start + 4] == b"PE\0\0":
            return "PE", struct.unpack_from("<H", data, start + 4)[0]
    return "unknown", 0


def describe(found):
    return found[0] if found[0] in ("missing", "unknown") else f"{found[0]} for machine {found[1]:#x}"


package, system = Path(sys.argv[1]), sys.argv[2]
launcher, launcher_header, image_machine = SYSTEMS[system]
expected = {launcher: launcher_header, "Pelagor.r2r.dll": ("PE", image_machine), "Pelagor.dll": ("PE", image_machine)}
faults = []
for name, wanted in expected.items():
    path = package / name
    found = header(path) if path.is_file() else ("missing", 0)
    if found != wanted:
        faults.append(f"{name} is {describe(found)}, where {system} needs {describe(wanted)}")
    else:
        print(f"ok: {name} is {describe(found)}")

for fault in faults:
    print(f"FAILED: {fault}", file=sys.stderr)
sys.exit(1 if faults else 0)
