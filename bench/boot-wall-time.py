#!/usr/bin/env python3
"""Wall time from process start to the city, for a first run and for later runs of the built game.

Runs the Release build of the app under a private X display against its embedded stand-in server: the first run
with an empty data folder (it downloads the tables and plays the intro video), the later runs with the same folder.
Each line of the game's console is timestamped as it arrives; the run ends once the city is entered. Prints, per
run, the time of each milestone from process start, then the range over the later runs. With --tutorial the first
run plays the new player's tutorial and ends on its field; the last line then compares it with the later runs and
the intro video's own length (goal: no more than the later start plus the video).

With --against PATH (another build's Varnis.App.dll, with a data folder of its own) the two builds' later runs take
turns, one of each a pair, and the last lines give each build's median and the range of the pairs' ratios, this
build's over the other's: on a shared machine only such same-run ratios compare two builds.

    dotnet build app -c Release && python3 bench/boot-wall-time.py [--runs 5] [--app PATH] [--tutorial]
        [--against OTHER/app/bin/Release/net10.0/Varnis.App.dll]
"""

import argparse
import os
import shutil
import signal
import statistics
import subprocess
import sys
import tempfile
import time

CITY = "KingdomScene:LobbySubScene> ENTER"
TUTORIAL_FIELD = "KingdomScene:NamedTutorialSubScene> ENTER"
INTRO_VIDEO_SECONDS = 3.0
MILESTONES = [
    ("server", "stand-in game server on"),
    ("window", "Window "),
    ("log", "LOG HEAD"),
    ("login scene", "EnterWithoutSceneLoading END : LoginScene"),
    ("data built", "DataBuilder> END"),
    ("sign-in", "AccountAuthorize:Command> START"),
    ("login reply", "Login:Command> OK"),
    ("kingdom", "Enter START : KingdomScene"),
    ("city", CITY),
    ("tutorial", TUTORIAL_FIELD),
]


def run_once(app, data_home, timeout, tutorial=False):
    env = dict(os.environ, XDG_DATA_HOME=data_home)
    command = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", app, "--frames", "100000"]
    if tutorial:
        command.append("--tutorial")
    start = time.monotonic()
    process = subprocess.Popen(command, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT,
                               text=True, bufsize=1, start_new_session=True)
    seen = {}
    try:
        for line in process.stdout:
            at = time.monotonic() - start
            for name, marker in MILESTONES:
                if name not in seen and marker in line:
                    seen[name] = at
            if CITY in line or TUTORIAL_FIELD in line or at > timeout:
                break
    finally:
        # The game and its display were started here, in their own session: end that session only.
        os.killpg(process.pid, signal.SIGTERM)
        process.wait()
    return seen


def row(label, seen, width=7):
    return f"{label:<{width}}" + "".join(f"{seen[name]:>12.2f}" if name in seen else f"{'-':>12}" for name, _ in MILESTONES)


def later_runs(arguments):
    """The first run and then the later runs of the one build."""
    data_home = tempfile.mkdtemp(prefix="varnis-boot-")
    try:
        print("run    " + "".join(f"{name:>12}" for name, _ in MILESTONES))
        later = []
        first = None
        for run in range(arguments.runs + 1):
            seen = run_once(arguments.app, data_home, arguments.timeout, tutorial=arguments.tutorial and run == 0)
            if run == 0:
                first = seen.get("tutorial" if arguments.tutorial else "city")
            print(row("first" if run == 0 else f"later{run}", seen), flush=True)
            if run > 0 and "city" in seen:
                later.append(seen["city"])
        if later:
            median = statistics.median(later)
            print(f"later runs to the city: {min(later):.2f} to {max(later):.2f} s "
                  f"(median {median:.2f} s over {len(later)})")
            if arguments.tutorial and first is not None:
                print(f"first run to the tutorial field: {first:.2f} s, {first - median:+.2f} s against the later "
                      f"median (goal: at most the intro video's {INTRO_VIDEO_SECONDS:.1f} s)")
    finally:
        shutil.rmtree(data_home, ignore_errors=True)


def compare(arguments):
    """Both builds' first runs, then their later runs in turn (the order swapped each pair)."""
    apps = {"this": arguments.app, "other": arguments.against}
    homes = {name: tempfile.mkdtemp(prefix="varnis-boot-") for name in apps}
    try:
        print("run          " + "".join(f"{name:>12}" for name, _ in MILESTONES))
        for name, app in apps.items():
            print(row(f"{name} first", run_once(app, homes[name], arguments.timeout), 13), flush=True)
        later = {name: [] for name in apps}
        loads = []
        for run in range(arguments.runs):
            loads.append(os.getloadavg()[0])
            for name in (["this", "other"] if run % 2 == 0 else ["other", "this"]):
                seen = run_once(apps[name], homes[name], arguments.timeout)
                print(row(f"{name} {run + 1}", seen, 13), flush=True)
                later[name].append(seen.get("city"))
        pairs = [(mine, other) for mine, other in zip(later["this"], later["other"]) if mine and other]
        for name in apps:
            reached = [at for at in later[name] if at]
            if reached:
                print(f"{name} ({apps[name]}): later runs to the city {min(reached):.2f} to {max(reached):.2f} s "
                      f"(median {statistics.median(reached):.2f} s over {len(reached)})")
        if pairs:
            ratios = [mine / other for mine, other in pairs]
            print(f"this over the other, pair by pair: {min(ratios):.2f} to {max(ratios):.2f}x "
                  f"(median {statistics.median(ratios):.2f}x over {len(ratios)} pairs; load {min(loads):.1f} to {max(loads):.1f})")
    finally:
        for home in homes.values():
            shutil.rmtree(home, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=5, help="later runs after the first (default 5)")
    parser.add_argument("--app", default=os.path.join(os.path.dirname(__file__), "..", "app", "bin", "Release",
                                                      "net10.0", "Varnis.App.dll"))
    parser.add_argument("--timeout", type=float, default=60.0, help="seconds a run may take to reach the city")
    parser.add_argument("--tutorial", action="store_true", help="the first run plays the tutorial and ends on its field")
    parser.add_argument("--against", help="another build's Varnis.App.dll, whose later runs take turns with this one's")
    arguments = parser.parse_args()
    for app in (arguments.app, arguments.against):
        if app is not None and not os.path.exists(app):
            sys.exit(f"{app} is not built: dotnet build app -c Release")
    if arguments.against is not None and arguments.tutorial:
        sys.exit("--tutorial times one build's first run; it takes no --against")
    if arguments.against is None:
        later_runs(arguments)
    else:
        compare(arguments)

if __name__ == "__main__":
    main()
