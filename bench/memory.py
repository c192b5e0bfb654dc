#!/usr/bin/env python3
"""Resident memory and managed heap of the built game: in the city after a minute, then on the kingdom map after a pan.

Runs the Release build of the app in a real window under a private X display, once with its embedded stand-in server
and once against a standalone stand-in server (the game alone), both on the demonstration seed. Each setup first has a
run that fills its data folder (the download and data build of a first start), then the measured later start:
- "city": a minute after the city is entered;
- "map": after the World button is pressed, the kingdom map entered and the camera dragged across it.
At each point it prints the game process's resident memory (and how much of it is anonymous, file-mapped and shared),
its peak so far, the resident memory less the renderer's mappings (the figure the memory goals are read against: the
software GL driver's libraries and shared image belong to the machine, not to the game), and the managed heap's size
and committed bytes at the runtime's last collection (read with dotnet-counters, no collection forced); for the
standalone setup the server process's resident memory too. A second line says where the resident memory lies: the GL
driver's and X's libraries and shared image ("renderer"), the .NET runtime's files, the game's own files, the
runtime's code and type data, other libraries, the managed heap, and the rest of the anonymous memory (native heaps,
among them the renderer's textures and buffers, and thread stacks). At the end of a setup a dump of the process
(dotnet-dump) gives the live heap by kind (pixels, the server's world, records, tables, texts, reflection and the
emitted codecs, scene and interface objects, ...) and its largest types.

    dotnet build Varnis.slnx -c Release && dotnet tool restore && python3 bench/memory.py [--city-seconds 60] [--types 15]

It needs Xvfb and xdotool (apt-get install xvfb xdotool) and the tools of .config/dotnet-tools.json.
"""

import argparse
import csv
import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time

from private_display import SIZE, Display

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), ".."))
CITY = "KingdomScene:LobbySubScene> ENTER"
FIELD = "KingdomScene:FieldSubScene> ENTER"
DEMO_SEED = "27"
# Where the 1280x720 window's HUD has the button that leaves the city for the kingdom map.
WORLD_BUTTON = (82, 596)
# Drags over bare map, away from the HUD, that move the camera each way.
PAN_DRAGS = [((700, 470), (300, 260)), ((300, 260), (700, 470)), ((600, 300), (900, 480)), ((900, 480), (450, 300))]


def tool(*args):
    return ["dotnet", "tool", "run", *args]


class Game:
    """The game in its window, its console gathered in a file that the steps read."""

    def __init__(self, app, display, data_home, log_path, server):
        args = ["dotnet", app, "--size", f"{SIZE[0]}x{SIZE[1]}", "--frames", "10000000"]
        if server:
            args += ["--server", server]
        self.log_path = log_path
        self.log = open(log_path, "w")
        self.process = subprocess.Popen(args, env=display.env(XDG_DATA_HOME=data_home), stdout=self.log,
                                        stderr=subprocess.STDOUT, start_new_session=True)

    def seen(self, marker):
        with open(self.log_path, errors="replace") as log:
            return marker in log.read()

    def wait_for(self, marker, timeout):
        end = time.monotonic() + timeout
        while time.monotonic() < end:
            if self.seen(marker):
                return True
            if self.process.poll() is not None:
                sys.exit(f"the game ended (exit code {self.process.returncode}); see {self.log_path}")
            time.sleep(0.2)
        return False

    def stop(self):
        # The game was started here in its own session: end that session only.
        try:
            os.killpg(self.process.pid, signal.SIGTERM)
            self.process.wait(timeout=20)
        except (ProcessLookupError, subprocess.TimeoutExpired):
            os.killpg(self.process.pid, signal.SIGKILL)
            self.process.wait()
        self.log.close()


def status(pid):
    fields = {}
    with open(f"/proc/{pid}/status") as lines:
        for line in lines:
            key, _, value = line.partition(":")
            if value.strip().endswith("kB"):
                fields[key] = int(value.split()[0]) / 1024
    return fields


RENDERER_FILES = ("/dri/", "libLLVM", "libGL", "libgallium", "libglapi", "libz3", "libdrm", "libX", "libxcb",
                  "libxshmfence", "libEGL", "libgbm", "/SYSV")


def mapped(pid, app_folder):
    """Resident MB by where it is mapped from: the GL driver and X libraries, the .NET runtime, the game's own files,
    the runtime's code and type data (its double-mapped memory), other libraries, and anonymous memory."""
    kinds = dict.fromkeys(("renderer", "runtime", "game files", "code and types", "other files", "anonymous"), 0.0)
    name = ""
    with open(f"/proc/{pid}/smaps") as lines:
        for line in lines:
            head = line.split()
            if "-" in head[0] and len(head) >= 5 and ":" in head[3]:
                name = head[5] if len(head) > 5 else ""
            elif head[0] == "Rss:":
                megabytes = int(head[1]) / 1024
                if name == "" or name.startswith("["):
                    kind = "anonymous"
                elif name.startswith("/memfd:doublemapper"):
                    kind = "code and types"
                elif any(part in name for part in RENDERER_FILES):
                    kind = "renderer"
                elif name.startswith(app_folder):
                    kind = "game files"
                elif "/dotnet/" in name:
                    kind = "runtime"
                else:
                    kind = "other files"
                kinds[kind] += megabytes
    return kinds


def managed_heap(pid):
    """The heap's bytes by generation and its committed bytes at the last collection, in MB."""
    with tempfile.TemporaryDirectory() as folder:
        out = os.path.join(folder, "counters.csv")
        subprocess.run(tool("dotnet-counters", "collect", "-p", str(pid), "--counters", "System.Runtime",
                            "--refresh-interval", "1", "--duration", "00:00:03", "--format", "csv", "-o", out),
                       stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL, check=False, timeout=60)
        if not os.path.exists(out):
            return None
        heap, committed = {}, None
        with open(out) as rows:
            for row in csv.DictReader(rows):
                name, value = row["Counter Name"], float(row["Mean/Increment"])
                if name.startswith("dotnet.gc.last_collection.heap.size"):
                    heap[name.split("generation=")[1].rstrip("]")] = value / 2**20
                elif name.startswith("dotnet.gc.last_collection.memory.committed_size"):
                    committed = value / 2**20
        return heap, committed


# The kinds the live heap is told by, each a test on a type's full name; the first that holds names its kind.
HEAP_KINDS = [
    ("pixels and other byte arrays", lambda name: name == "System.Byte[]"),
    ("the stand-in server's world", lambda name: "StandInServer" in name),
    ("records (the game's and the server's)", lambda name: ".DataRecords." in name),
    ("tables", lambda name: name.startswith("Varnis.Data.") or "<Varnis.Data." in name),
    ("texts", lambda name: name in ("System.String", "System.String[]", "System.Char[]") or "Locale" in name),
    ("reflection and the emitted packet codecs", lambda name: name.startswith(("System.Reflection.", "System.RuntimeType",
                                                                                "System.Signature", "System.RuntimeMethod"))),
    ("scene objects, components and interface elements (pooled windows among them)",
     lambda name: name.startswith(("Engine.Objects.", "Engine.UI.", "Engine.World.", "Engine.Templates."))),
    ("the client's model and views", lambda name: name.startswith("Varnis.Client.")),
    ("packets", lambda name: name.startswith("Varnis.Packets.")),
    ("hosting (web server, services)", lambda name: name.startswith(("Microsoft.AspNetCore.", "Microsoft.Extensions."))),
    ("other collections", lambda name: name.startswith("System.Collections.")),
]


def heap_kind(name):
    return next((kind for kind, holds in HEAP_KINDS if holds(name)), "other")


def heap_snapshot(pid, types):
    """The live heap by kind and its largest types, from a dump of the process (dotnet-dump, which stops the process
    for a moment and collects nothing: only objects still reachable are counted)."""
    with tempfile.TemporaryDirectory() as folder:
        dump = os.path.join(folder, "game.dmp")
        subprocess.run(tool("dotnet-dump", "collect", "-p", str(pid), "-o", dump), stdout=subprocess.DEVNULL,
                       stderr=subprocess.DEVNULL, check=False, timeout=300)
        if not os.path.exists(dump):
            return ["(no heap snapshot could be taken)"]
        report = subprocess.run(tool("dotnet-dump", "analyze", dump, "-c", "dumpheap -stat -live", "-c", "exit"),
                                capture_output=True, text=True, check=False, timeout=600)
    rows = []
    for line in report.stdout.splitlines():
        # "<method table> <count> <total bytes> <type name>", the figures with thousands separators.
        parts = line.split(maxsplit=3)
        if len(parts) == 4 and parts[1].replace(",", "").isdigit() and parts[2].replace(",", "").isdigit():
            rows.append((int(parts[2].replace(",", "")), int(parts[1].replace(",", "")), parts[3]))
    if not rows:
        return ["(the heap snapshot could not be read)"]
    kinds = {}
    for size, _, name in rows:
        kinds[heap_kind(name)] = kinds.get(heap_kind(name), 0) + size
    lines = [f"live heap {sum(size for size, _, _ in rows) / 2**20:.1f} MB in {sum(count for _, count, _ in rows):,} objects, by kind:"]
    lines += [f"  {size / 2**20:6.1f} MB  {kind}" for kind, size in sorted(kinds.items(), key=lambda item: -item[1])]
    lines.append("largest types:")
    lines += [f"  {size / 2**20:6.1f} MB {count:>9,}  {name}" for size, count, name in sorted(rows, reverse=True)[:types]]
    return lines


def point(label, game, server_pid, app_folder):
    rss = status(game.process.pid)
    kinds = mapped(game.process.pid, app_folder)
    line = (f"{label:<5} resident {rss['VmRSS']:6.0f} MB (anon {rss['RssAnon']:5.0f}, file {rss['RssFile']:5.0f}, "
            f"shared {rss['RssShmem']:4.0f}), peak {rss['VmHWM']:6.0f} MB; "
            f"less the renderer {rss['VmRSS'] - kinds['renderer']:6.0f} MB")
    heap = managed_heap(game.process.pid)
    if heap is not None:
        by_generation, committed = heap
        total = sum(by_generation.values())
        parts = ", ".join(f"{g} {by_generation[g]:.0f}" for g in ("gen0", "gen1", "gen2", "loh", "poh") if g in by_generation)
        line += f"; managed heap {total:5.1f} MB ({parts}), committed {committed or 0:5.1f} MB"
        kinds["native and stacks"] = kinds["anonymous"] - (committed or 0)
        kinds["anonymous"] = committed or 0
    if server_pid is not None:
        line += f"; server resident {status(server_pid)['VmRSS']:5.0f} MB"
    print(line, flush=True)
    names = {"anonymous": "managed heap (committed)"}
    print("      where: " + ", ".join(f"{names.get(k, k)} {v:.0f}" for k, v in kinds.items()), flush=True)


def to_map(game, display):
    """Leaves the city for the kingdom map: the city's opening popups are closed first, each by the back key."""
    for _ in range(8):
        display.xdotool("key", "Escape")
        time.sleep(0.5)
        display.click(WORLD_BUTTON)
        if game.wait_for(FIELD, 6):
            return True
    return False


def run_setup(arguments, display, embedded):
    name = "with its embedded server" if embedded else "alone, against a standalone server"
    data_home = tempfile.mkdtemp(prefix="varnis-memory-")
    logs = tempfile.mkdtemp(prefix="varnis-memory-logs-")
    server = None
    try:
        address = None
        if not embedded:
            server = subprocess.Popen(["dotnet", arguments.server_dll, "--port", "0", "--seed", DEMO_SEED, "--developer"],
                                      stdout=subprocess.PIPE, text=True, start_new_session=True)
            first = server.stdout.readline()
            if not first.startswith("listening on "):
                sys.exit(f"the standalone server did not start: {first!r}")
            address = first.split()[-1]
            # Its further lines are not read: let them go where nobody waits on them.
            subprocess.Popen(["cat"], stdin=server.stdout, stdout=subprocess.DEVNULL)

        warm = Game(arguments.app, display, data_home, os.path.join(logs, "first.log"), address)
        if not warm.wait_for(CITY, arguments.timeout):
            sys.exit(f"the first run did not reach the city; see {warm.log_path}")
        warm.stop()

        game = Game(arguments.app, display, data_home, os.path.join(logs, "game.log"), address)
        try:
            if not game.wait_for(CITY, arguments.timeout):
                sys.exit(f"the game did not reach the city; see {game.log_path}")
            print(f"the game {name} ({os.uname().nodename} load {os.getloadavg()[0]:.1f}):", flush=True)
            time.sleep(arguments.city_seconds)
            server_pid = server.pid if server else None
            app_folder = os.path.dirname(os.path.abspath(arguments.app))
            point("city", game, server_pid, app_folder)
            if not to_map(game, display):
                sys.exit(f"the kingdom map was not entered; see {game.log_path}")
            time.sleep(3)
            for start, end in PAN_DRAGS:
                display.drag(start, end)
                time.sleep(1)
            time.sleep(3)
            point("map", game, server_pid, app_folder)
            if arguments.types > 0:
                for line in heap_snapshot(game.process.pid, arguments.types):
                    print("      " + line)
        finally:
            game.stop()
    finally:
        if server is not None:
            os.killpg(server.pid, signal.SIGTERM)
            server.wait()
        shutil.rmtree(data_home, ignore_errors=True)
        shutil.rmtree(logs, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--app", default=os.path.join(ROOT, "app", "bin", "Release", "net10.0", "Varnis.App.dll"))
    parser.add_argument("--server-dll", default=os.path.join(ROOT, "server", "bin", "Release", "net10.0",
                                                             "Varnis.StandInServer.dll"))
    parser.add_argument("--city-seconds", type=float, default=60.0, help="seconds in the city before its figure")
    parser.add_argument("--types", type=int, default=15, help="largest types of the heap snapshot (0: no snapshot)")
    parser.add_argument("--timeout", type=float, default=120.0, help="seconds a run may take to reach the city")
    parser.add_argument("--only", choices=["embedded", "standalone"], help="measure one setup only")
    arguments = parser.parse_args()
    for built in (arguments.app, arguments.server_dll):
        if not os.path.exists(built):
            sys.exit(f"{built} is not built: dotnet build Varnis.slnx -c Release")
    for program in ("Xvfb", "xdotool"):
        if shutil.which(program) is None:
            sys.exit(f"{program} is missing: apt-get install xvfb xdotool")
    subprocess.run(["dotnet", "tool", "restore"], cwd=ROOT, stdout=subprocess.DEVNULL, check=True)

    os.chdir(ROOT)
    display = Display()
    try:
        for embedded in (True, False):
            if arguments.only in (None, "embedded" if embedded else "standalone"):
                run_setup(arguments, display, embedded)
    finally:
        display.close()


if __name__ == "__main__":
    main()
