#!/usr/bin/env python3
"""Wall time from process start to the city, for a first run and for later runs of the built game.

Runs the Release build of the app under a private X display against its embedded stand-in server: the first run
with an empty data folder (it downloads the tables and plays the intro video), the later runs with the same folder.
Each line of the game's console is timestamped as it arrives; the run ends once the city is entered. Prints, per
run, the time of each milestone from process start, then the range over the later runs. With --tutorial the first
run plays the new player's tutorial and ends on its field; the last line then compares it with the later runs and
the intro video's own length (goal: no more than the later start plus the video).

With --against PATH (another build's Varnis.App.dll, with data folders of its own) the two builds take turns, one
of each a pair and the order swapped each pair: --first-runs N first runs each (default 1), each in a new data
folder, then the later runs in those folders. The last lines give each build's median milestones over its later
runs (where a gap between the builds opens), its median, and the range of the pairs' ratios, first runs and later
runs apart, this build's over the other's: on a shared machine only such same-run ratios compare two builds.

    dotnet build app -c Release && python3 bench/boot-wall-time.py [--runs 5] [--app PATH] [--tutorial]
        [--against OTHER/app/bin/Release/net10.0/Varnis.App.dll [--first-runs 1]]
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


def medians(runs):
    """Each milestone's median over the runs that reached it."""
    return {name: statistics.median(reached) for name, _ in MILESTONES
            if (reached := [seen[name] for seen in runs if name in seen])}


def ratios_line(label, mine, other, loads):
    pairs = [(a, b) for a, b in zip(mine, other) if a and b]
    if pairs:
        ratios = [a / b for a, b in pairs]
        print(f"{label}, this over the other, pair by pair: {min(ratios):.2f} to {max(ratios):.2f}x "
              f"(median {statistics.median(ratios):.2f}x over {len(ratios)} pairs; load {min(loads):.1f} to {max(loads):.1f})")


def compare(arguments):
    """Both builds' first runs in turn, each in a new data folder, then their later runs in turn (the order swapped
    each pair); each build's median milestones show at which step a gap between them opens."""
    apps = {"this": arguments.app, "other": arguments.against}
    homes = {name: [] for name in apps}
    try:
        print("run          " + "".join(f"{name:>12}" for name, _ in MILESTONES))
        first = {name: [] for name in apps}
        first_loads = []
        for run in range(arguments.first_runs):
            first_loads.append(os.getloadavg()[0])
            for name in (["this", "other"] if run % 2 == 0 else ["other", "this"]):
                home = tempfile.mkdtemp(prefix="varnis-boot-")
                homes[name].append(home)
                seen = run_once(apps[name], home, arguments.timeout)
                print(row(f"{name} first{run + 1}", seen, 13), flush=True)
                first[name].append(seen)
        later = {name: [] for name in apps}
        loads = []
        for run in range(arguments.runs):
            loads.append(os.getloadavg()[0])
            for name in (["this", "other"] if run % 2 == 0 else ["other", "this"]):
                seen = run_once(apps[name], homes[name][run % len(homes[name])], arguments.timeout)
                print(row(f"{name} {run + 1}", seen, 13), flush=True)
                later[name].append(seen)
        for name in apps:
            print(row(f"{name} median", medians(later[name]), 13))
        for name in apps:
            reached = [seen["city"] for seen in later[name] if "city" in seen]
            if reached:
                print(f"{name} ({apps[name]}): later runs to the city {min(reached):.2f} to {max(reached):.2f} s "
                      f"(median {statistics.median(reached):.2f} s over {len(reached)})")
            reached = [seen["city"] for seen in first[name] if "city" in seen]
            if len(reached) > 1:
                print(f"{name}: first runs to the city {min(reached):.2f} to {max(reached):.2f} s "
                      f"(median {statistics.median(reached):.2f} s over {len(reached)})")
        ratios_line("first runs", [seen.get("city") for seen in first["this"]],
                    [seen.get("city") for seen in first["other"]], first_loads)
        ratios_line("later runs", [seen.get("city") for seen in later["this"]],
                    [seen.get("city") for seen in later["other"]], loads)
    finally:
        for home in homes["this"] + homes["other"]:
            shutil.rmtree(home, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=5, help="later runs after the first (default 5)")
    parser.add_argument("--app", default=os.path.join(os.path.dirname(__file__), "..", "app", "bin", "Release",
                                                      "net10.0", "Varnis.App.dll"))
    parser.add_argument("--timeout", type=float, default=60.0, help="seconds a run may take to reach the city")
    parser.add_argument("--tutorial", action="store_true", help="the first run plays the tutorial and ends on its field")
    parser.add_argument("--against", help="another build's Varnis.App.dll, whose later runs take turns with this one's")
    parser.add_argument("--first-runs", type=int, default=1,
                        help="with --against, first runs of each build, in turn, each in a data folder of its own (default 1)")
    arguments = parser.parse_args()
    for app in (arguments.app, arguments.against):
        if app is not None and not os.path.exists(app):
            sys.exit(f"{app} is not built: dotnet build app -c Release")
    if arguments.first_runs < 1:
        sys.exit("--first-runs takes 1 or more")
    if arguments.against is not None and arguments.tutorial:
        sys.exit("--tutorial times one build's first run; it takes no --against")
    if arguments.against is None:
        later_runs(arguments)
    else:
        compare(arguments)

if __name__ == "__main__":
    main()
