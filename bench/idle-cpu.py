#!/usr/bin/env python3
"""Processor time of the idle city in its real window, beside a bare Raylib loop of the same window.

Runs under a private X display, one after the other: the bare loop ("Varnis.Bench --bare-window", a 1280x720 window
that only clears itself at 60 frames a second), then the Release build of the game with "--cpu-report" against its
embedded stand-in server, after a first run that fills its data folder. Once the city is entered (and its opening
popups are left as they come: no input), it waits a few seconds, then reads over the next --seconds (60):
- the process's processor time from /proc, and each thread's, the main thread's and the software renderer's
  (llvmpipe) threads' apart, and how often each renderer thread went to sleep (its voluntary context switches: it
  sleeps on each batch of work it is handed and at the barriers inside it, so the count follows the driver's passes
  over the window);
- the frames run and drawn, and the main thread's processor time by part of the frame (the game's step, the drawing,
  the showing), from two of the program's own CPU report lines.
It prints, for each program, cores used, frames drawn a second, and the main thread's milliseconds a frame.

With --against PATH (another build's Varnis.App.dll) the two builds are measured in turn, --pairs times (the order
swapped each pair, so that a drift of the machine's load falls on both alike), and each pair's ratios are printed: the
main thread's milliseconds a drawn frame and the process's processor time a drawn frame, this build's over the other's.
On a shared machine only such same-run ratios compare two builds.

    dotnet build app -c Release && dotnet build bench -c Release && python3 bench/idle-cpu.py [--seconds 60]
        [--against OTHER/app/bin/Release/net10.0/Varnis.App.dll [--pairs 2]]
"""

import argparse
import os
import re
import shutil
import signal
import subprocess
import sys
import tempfile
import time

from private_display import SIZE, Display

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), ".."))
CITY = "KingdomScene:LobbySubScene> ENTER"
REPORT = re.compile(r"CPU report at ([\d.]+) s: (\d+) frames run, (\d+) drawn; main thread ([\d.]+) ms "
                    r"\(game ([\d.]+), drawing ([\d.]+), showing ([\d.]+)\)")
TICKS = os.sysconf("SC_CLK_TCK")


class Program:
    """A program in the display, its console gathered in a file that the steps read."""

    def __init__(self, args, display, log_path, **env):
        self.log_path = log_path
        self.log = open(log_path, "w")
        self.process = subprocess.Popen(args, env=display.env(**env), stdout=self.log, stderr=subprocess.STDOUT,
                                        start_new_session=True)

    def text(self):
        with open(self.log_path, errors="replace") as log:
            return log.read()

    def wait_for(self, test, timeout):
        end = time.monotonic() + timeout
        while time.monotonic() < end:
            found = test(self.text())
            if found:
                return found
            if self.process.poll() is not None:
                sys.exit(f"the program ended (exit code {self.process.returncode}); see {self.log_path}")
            time.sleep(0.2)
        return None

    def reports(self):
        return [tuple(float(x) for x in match.groups()) for match in REPORT.finditer(self.text())]

    def stop(self):
        # Started here in its own session: end that session only.
        try:
            os.killpg(self.process.pid, signal.SIGTERM)
            self.process.wait(timeout=20)
        except (ProcessLookupError, subprocess.TimeoutExpired):
            os.killpg(self.process.pid, signal.SIGKILL)
            self.process.wait()
        self.log.close()


def thread_times(pid):
    """Processor seconds (user and system) by thread id, with each thread's name and its voluntary context switches."""
    times = {}
    for tid in os.listdir(f"/proc/{pid}/task"):
        try:
            with open(f"/proc/{pid}/task/{tid}/stat") as stat:
                text = stat.read()
        except FileNotFoundError:
            continue
        name = text[text.index("(") + 1:text.rindex(")")]
        fields = text[text.rindex(")") + 2:].split()
        times[int(tid)] = (name, (int(fields[11]) + int(fields[12])) / TICKS, sleeps(pid, tid))
    return times


def sleeps(pid, tid):
    try:
        with open(f"/proc/{pid}/task/{tid}/status") as status:
            for line in status:
                if line.startswith("voluntary_ctxt_switches:"):
                    return int(line.split()[1])
    except FileNotFoundError:
        pass
    return 0


def measure(label, program, seconds):
    """Reads the process over the next SECONDS and prints its figures."""
    pid = program.process.pid
    count = len(program.reports())
    program.wait_for(lambda _: len(program.reports()) > count, 30)
    first_report = program.reports()[-1]
    before, started = thread_times(pid), time.monotonic()
    time.sleep(seconds)
    count = len(program.reports())
    program.wait_for(lambda _: len(program.reports()) > count, 30)
    after, wall = thread_times(pid), time.monotonic() - started
    last_report = program.reports()[-1]

    spent = {tid: after[tid][1] - before.get(tid, (None, 0.0, 0))[1] for tid in after}
    renderers = [tid for tid in after if after[tid][0].startswith("llvmpipe") and tid in before]
    renderer_sleeps = sum(after[tid][2] - before[tid][2] for tid in renderers)
    process = sum(spent.values())
    main = spent.get(pid, 0.0)
    renderer = sum(v for tid, v in spent.items() if after[tid][0].startswith("llvmpipe"))
    at, run, drawn, whole, game, drawing, showing = (b - a for a, b in zip(first_report, last_report))
    load = os.getloadavg()[0]
    print(f"{label} (load {load:.1f}): process {process / wall:.3f} cores, main thread {main / wall:.3f} "
          f"cores, renderer threads {renderer / wall:.3f} cores, other threads {(process - main - renderer) / wall:.3f} cores",
          flush=True)
    print(f"    {drawn / at:.1f} frames drawn a second ({run / at:.1f} run); main thread a drawn frame "
          f"{whole / drawn:.3f} ms: game {game / drawn:.3f}, drawing {drawing / drawn:.3f}, showing {showing / drawn:.3f} "
          f"(over {at:.1f} s of reports)", flush=True)
    if renderers:
        print(f"    renderer threads: {len(renderers)}, each asleep {renderer_sleeps / len(renderers) / wall:.1f} times a second, "
              f"{renderer_sleeps / len(renderers) / (drawn * wall / at):.2f} a drawn frame", flush=True)
    busiest = sorted(((v, after[tid][0]) for tid, v in spent.items()), reverse=True)[:6]
    print("    busiest threads: " + ", ".join(f"{name} {v / wall:.3f}" for v, name in busiest), flush=True)
    return Figures(main_ms=whole / drawn, process_ms=process / (drawn * wall / at) * 1000, load=load)


class Figures:
    """What a measured run gives to a comparison: the main thread's and the process's milliseconds a drawn frame."""

    def __init__(self, main_ms, process_ms, load):
        self.main_ms = main_ms
        self.process_ms = process_ms
        self.load = load


def bare(arguments, display, logs):
    program = Program(["dotnet", arguments.bench, "--bare-window"], display, os.path.join(logs, "bare.log"))
    try:
        measure("bare loop", program, arguments.seconds)
    finally:
        program.stop()


def game(arguments, app, display, logs):
    """Measures the idle city of the build APP and returns its figures."""
    data_home = tempfile.mkdtemp(prefix="varnis-idle-")
    try:
        args = ["dotnet", app, "--size", f"{SIZE[0]}x{SIZE[1]}", "--frames", "100000000", "--cpu-report"]
        warm = Program(args, display, os.path.join(logs, "first.log"), XDG_DATA_HOME=data_home)
        if not warm.wait_for(lambda text: CITY in text, arguments.timeout):
            sys.exit(f"the first run did not reach the city; see {warm.log_path}")
        warm.stop()
        program = Program(args, display, os.path.join(logs, "game.log"), XDG_DATA_HOME=data_home)
        try:
            if not program.wait_for(lambda text: CITY in text, arguments.timeout):
                sys.exit(f"the game did not reach the city; see {program.log_path}")
            time.sleep(arguments.settle)
            return measure(f"idle city ({app})", program, arguments.seconds)
        finally:
            program.stop()
    finally:
        shutil.rmtree(data_home, ignore_errors=True)


def compare(arguments, display, logs):
    """Measures this build and the other in turn, and prints each pair's ratios, this build's over the other's."""
    ratios = []
    for pair in range(arguments.pairs):
        order = [arguments.app, arguments.against] if pair % 2 == 0 else [arguments.against, arguments.app]
        figures = {app: game(arguments, app, display, logs) for app in order}
        mine, other = figures[arguments.app], figures[arguments.against]
        ratios.append((mine.main_ms / other.main_ms, mine.process_ms / other.process_ms))
        print(f"pair {pair + 1} (load {mine.load:.1f} and {other.load:.1f}): main thread a drawn frame "
              f"{mine.main_ms:.3f} against {other.main_ms:.3f} ms = {ratios[-1][0]:.2f}x; process a drawn frame "
              f"{mine.process_ms:.3f} against {other.process_ms:.3f} ms = {ratios[-1][1]:.2f}x", flush=True)
    if len(ratios) > 1:
        print(f"over {len(ratios)} pairs: main thread {min(r[0] for r in ratios):.2f}-{max(r[0] for r in ratios):.2f}x, "
              f"process {min(r[1] for r in ratios):.2f}-{max(r[1] for r in ratios):.2f}x", flush=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--app", default=os.path.join(ROOT, "app", "bin", "Release", "net10.0", "Varnis.App.dll"))
    parser.add_argument("--bench", default=os.path.join(ROOT, "bench", "bin", "Release", "net10.0", "Varnis.Bench.dll"))
    parser.add_argument("--seconds", type=float, default=60.0, help="seconds measured")
    parser.add_argument("--settle", type=float, default=10.0, help="seconds in the city before the measurement")
    parser.add_argument("--timeout", type=float, default=120.0, help="seconds a run may take to reach the city")
    parser.add_argument("--no-bare", action="store_true", help="measure the game only")
    parser.add_argument("--against", help="another build's Varnis.App.dll, measured in turn with this one")
    parser.add_argument("--pairs", type=int, default=1, help="pairs of runs with --against")
    arguments = parser.parse_args()
    for app in (arguments.app, arguments.against):
        if app is not None and not os.path.exists(app):
            sys.exit(f"{app} is not built: dotnet build app -c Release")
    for program in ("Xvfb", "xdotool"):
        if shutil.which(program) is None:
            sys.exit(f"{program} is missing: apt-get install xvfb xdotool")
    display = Display()
    logs = tempfile.mkdtemp(prefix="varnis-idle-logs-")
    try:
        if not arguments.no_bare:
            bare(arguments, display, logs)
        if arguments.against is None:
            game(arguments, arguments.app, display, logs)
        else:
            compare(arguments, display, logs)
    finally:
        display.close()
        shutil.rmtree(logs, ignore_errors=True)


if __name__ == "__main__":
    main()
