/*
 * Checks when a FrameRun ends and which exit code it gives. The Run helper plays the frame loop:
 * it reads NextIsLast before each frame and calls Ran after it, until Ran returns true. Goal is
 * met at a chosen asking, which lets a test set the frame where that happens.
 */
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class FrameRunTests
{
    // Reached from the given frame on (0: never); Missed says so unless it was reached.
    private sealed class Goal(int reachedAt) : IFrameRunGoal
    {
        public int Asked { get; private set; }

        /// <summary>
        /// With reachedAt 0 the first test fails and Asked stays 0; otherwise each call counts one,
        /// and the goal is met from that call on.
        /// </summary>
        public bool Reached() => reachedAt > 0 && ++Asked >= reachedAt;

        public string? Missed(int frames) => Asked >= reachedAt && reachedAt > 0 ? null : $"missed after {frames}";
    }

    /// <summary>
    /// Returns the frames announced as last before they ran, and the frame the run ended on. The
    /// limit most stops the loop for a run that never ends.
    /// </summary>
    private static (List<int> Lasts, int Ran) Run(FrameRun run, int most = 1000)
    {
        var lasts = new List<int>();
        for (var frame = 1; frame <= most; frame++)
        {
            if (run.NextIsLast)
            {
                lasts.Add(frame);
            }

            if (run.Ran())
            {
                return (lasts, frame);
            }
        }

        return (lasts, most);
    }

    /// <summary>
    /// A goal met after frame 3 of 5 makes frame 4 the last, so NextIsLast can announce it before
    /// it runs. Met at frame 5 or later, the count ends the run first.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(5, 1, 2)]
    [InlineData(5, 3, 4)]
    [InlineData(5, 4, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(5, 9, 5)]
    public void The_run_ends_at_its_count_or_the_frame_after_its_goal_whichever_comes_first(int frames, int reachedAt, int last)
    {
        var run = new FrameRun(frames, new Goal(reachedAt));

        var (lasts, ran) = Run(run);

        Assert.Equal([last], lasts);
        Assert.Equal(last, ran);
        Assert.Equal(last, run.Frames);
    }

    [Fact]
    public void Without_a_count_the_run_never_ends_and_its_goal_is_not_asked()
    {
        var goal = new Goal(1);
        var run = new FrameRun(null, goal);

        var (lasts, ran) = Run(run, most: 50);

        Assert.Empty(lasts);
        Assert.Equal(50, ran);
        Assert.Equal(0, goal.Asked);
        Assert.Equal(0, run.ExitCode(screenshotSaved: true, _ => Assert.Fail("nothing to say")));
    }

    /// <summary>
    /// A missed goal outranks a failed screenshot: the row (5, 9, false) gives MissedExitCode and
    /// not 1. Only a missed goal writes a line.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, FrameRun.MissedExitCode, "missed after 5")]
    [InlineData(5, 9, false, FrameRun.MissedExitCode, "missed after 5")]
    [InlineData(5, 3, true, 0, null)]
    [InlineData(5, 3, false, 1, null)]
    public void A_run_of_set_frames_that_missed_its_goal_says_so_in_its_exit_code(int frames, int reachedAt, bool saved, int code, string? said)
    {
        var run = new FrameRun(frames, new Goal(reachedAt));
        Run(run);
        var lines = new List<string>();

        Assert.Equal(code, run.ExitCode(saved, lines.Add));
        Assert.Equal(said is null ? [] : [said], lines);
    }

    [Fact]
    public void Without_a_goal_the_exit_code_says_whether_the_screenshot_was_saved()
    {
        var run = new FrameRun(3);
        Run(run);

        Assert.Equal((0, 1), (run.ExitCode(true, _ => { }), run.ExitCode(false, _ => { })));
    }
}
