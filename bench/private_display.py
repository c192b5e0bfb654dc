"""The private X display the window benchmarks run the game in (bench/idle-cpu.py, bench/memory.py)."""

import os
import random
import subprocess
import sys
import time

SIZE = (1280, 720)


class Display:
    """A private X server with a client that holds it open, so that it never resets between two programs."""

    def __init__(self):
        for number in random.sample(range(600, 1000), 50):
            if not os.path.exists(f"/tmp/.X11-unix/X{number}") and not os.path.exists(f"/tmp/.X{number}-lock"):
                self.name = f":{number}"
                break
        else:
            sys.exit("no free display number")
        self.server = subprocess.Popen(["Xvfb", self.name, "-screen", "0", f"{SIZE[0]}x{SIZE[1]}x24", "-nolisten", "tcp"],
                                       stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{self.name[1:]}"):
                break
            time.sleep(0.1)
        self.holder = subprocess.Popen(["xdotool", "search", "--sync", "--name", f"no-such-window-{os.getpid()}"],
                                       env=self.env(), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)

    def env(self, **extra):
        return dict(os.environ, DISPLAY=self.name, **extra)

    def xdotool(self, *args):
        subprocess.run(["xdotool", *[str(a) for a in args]], env=self.env(), stdout=subprocess.DEVNULL,
                       stderr=subprocess.DEVNULL, check=False)

    def click(self, at):
        self.xdotool("mousemove", at[0], at[1], "sleep", "0.1", "mousedown", "1", "sleep", "0.12", "mouseup", "1")

    def drag(self, start, end):
        self.xdotool("mousemove", start[0], start[1], "mousedown", "1", "sleep", "0.1")
        for step in range(1, 11):
            x = start[0] + (end[0] - start[0]) * step // 10
            y = start[1] + (end[1] - start[1]) * step // 10
            self.xdotool("mousemove", x, y, "sleep", "0.03")
        self.xdotool("mouseup", "1")

    def close(self):
        for process in (self.holder, self.server):
            process.terminate()
            process.wait()
