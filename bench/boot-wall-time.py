#!/usr/bin/env python3
"""Wall time from process start to the city, for a first run and for later runs of the built game.

Runs the Release build of the app under a private X display against its embedded stand-in server: the first run
with an empty data folder (it downloads the tables and plays the intro video), the later runs with the same folder.
Each line of the game's console is timestamped as it arrives; the run ends once the city is entered. Prints, per
run, the time of each milestone from process start, then the range over the later runs. With --tutorial the first
run plays the new player's tutorial and ends on its field; the last line then compares it with the later runs and
the intro video's own length (goal: no more than the later start plus the video).

    dotnet build app -c Release && python3 bench/boot-wall-time.py [--runs 5] [--app PATH] [--tutorial]
"""

import argparse
import os
import shutil
import signal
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


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--runs", type=int, default=5, help="later runs after the first (default 5)")
    parser.add_argument("--app", default=os.path.join(os.path.dirname(__file__), "..", "app", "bin", "Release",
                                                      "net10.0", "Varnis.App.dll"))
    parser.add_argument("--timeout", type=float, default=60.0, help="seconds a run may take to reach the city")
    parser.add_argument("--tutorial", action="store_true", help="the first run plays the tutorial and ends on its field")
    arguments = parser.parse_args()
    if not os.path.exists(arguments.app):
        sys.exit(f"{arguments.app} is not built: dotnet build app -c Release")

    data_home = tempfile.mkdtemp(prefix="varnis-boot-")
    try:
        print("run    " + "".join(f"{name:>12}" for name, _ in MILESTONES))
        later = []
        first = None
        for run in range(arguments.runs + 1):
            seen = run_once(arguments.app, data_home, arguments.timeout, tutorial=arguments.tutorial and run == 0)
            if run == 0:
                first = seen.get("tutorial" if arguments.tutorial else "city")
            label = "first" if run == 0 else f"later{run}"
            print(f"{label:<7}" + "".join(f"{seen[name]:>12.2f}" if name in seen else f"{'-':>12}"
                                          for name, _ in MILESTONES), flush=True)
            if run > 0 and "city" in seen:
                later.append(seen["city"])
        if later:
            median = sorted(later)[len(later) // 2]
            print(f"later runs to the city: {min(later):.2f} to {max(later):.2f} s "
                  f"(median {median:.2f} s over {len(later)})")
            if arguments.tutorial and first is not None:
                print(f"first run to the tutorial field: {first:.2f} s, {first - median:+.2f} s against the later "
                      f"median (goal: at most the intro video's {INTRO_VIDEO_SECONDS:.1f} s)")
    finally:
        shutil.rmtree(data_home, ignore_errors=True)


if __name__ == "__main__":
    main()
