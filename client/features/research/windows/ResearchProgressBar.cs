namespace Varnis.Client.UI;

/// <summary>
/// The bar of a running research: its total is taken when a research is first seen and again whenever the running
/// skill or its start changes, so a speed-up (a new end only) makes the bar jump forward while a new research starts
/// it afresh. With no total the bar has nothing to show.
/// </summary>
public sealed class ResearchProgressBar
{
    private (long Skill, DateTime Start)? _takenFor;

    public TimeSpan Total { get; private set; }

    /// <summary>Forgets the total, as a window does each time it opens.</summary>
    public void Reset()
    {
        _takenFor = null;
        Total = TimeSpan.Zero;
    }

    /// <summary>Follows the running research's record.</summary>
    public void Take(long skillInstanceId, DateTime start, DateTime end)
    {
        if (_takenFor != (skillInstanceId, start))
        {
            _takenFor = (skillInstanceId, start);
            Total = end - start;
        }
    }

    /// <summary>The share done with <paramref name="remain"/> left, 0 to 1; none without a total.</summary>
    public float? Fraction(TimeSpan remain) => Total > TimeSpan.Zero
        ? Math.Clamp((float)(Total - remain).TotalSeconds / (float)Total.TotalSeconds, 0f, 1f)
        : null;
}
