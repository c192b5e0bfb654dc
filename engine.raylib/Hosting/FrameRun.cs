namespace Engine.Raylib.Hosting;

/// <summary>
/// Counts the frames of a window's run: which one is the last (drawn whatever the pacing, and saved when a screenshot
/// is asked) and the run's exit code. Without a count the run goes on until the window closes or the game quits. With
/// one, the game's goal may end it sooner: the frame after the one at which the goal is reached is the last.
/// </summary>
public sealed class FrameRun
{
    /// <summary>The exit code of a run of set frames that ended without what its goal waited for.</summary>
    public const int MissedExitCode = 3;

    private readonly int? _most;
    private readonly IFrameRunGoal? _goal;
    private int _last;

    public FrameRun(int? most, IFrameRunGoal? goal = null)
    {
        _most = most;
        _goal = most is null ? null : goal;
        _last = most ?? int.MaxValue;
    }

    /// <summary>The frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Whether the frame about to run is the run's last.</summary>
    public bool NextIsLast => Frames + 1 == _last;

    /// <summary>Counts a frame that ran; true when it was the last.</summary>
    public bool Ran()
    {
        Frames++;
        var reached = _goal?.Reached() == true;
        if (Frames >= _last)
        {
            return true;
        }

        if (reached)
        {
            _last = Frames + 1;
        }

        return false;
    }

    /// <summary>
    /// The run's exit code as it ends: <see cref="MissedExitCode"/> when a run of set frames missed its goal (the line
    /// saying so goes to <paramref name="say"/>), else 0, or 1 when the screenshot asked for was not saved.
    /// </summary>
    public int ExitCode(bool screenshotSaved, Action<string> say)
    {
        ArgumentNullException.ThrowIfNull(say);
        if (_most is not null && _goal?.Missed(Frames) is { } missed)
        {
            say(missed);
            return MissedExitCode;
        }

        return screenshotSaved ? 0 : 1;
    }
}
