namespace Varnis.Client.UI;

/// <summary>
/// How many pins and rows the overview may still make this frame: a large alliance or relic list is built over a few
/// frames rather than in one long one (the live list is made whole in its update).
/// </summary>
public sealed class OverviewBudget
{
    /// <summary>Pins and rows made a frame at most.</summary>
    public const int PerFrame = 20;

    private int _frame = -1;

    public int Left { get; private set; } = PerFrame;

    /// <summary>Something wanted was left for a later frame.</summary>
    public bool Exhausted { get; private set; }

    /// <summary>Starts a pass: a new frame gives a new budget, a second pass in the same frame shares what is left.</summary>
    public void Begin(int frame)
    {
        Exhausted = false;
        if (frame != _frame)
        {
            _frame = frame;
            Left = PerFrame;
        }
    }

    /// <summary>Takes one making; false (and exhausted) when none is left this frame.</summary>
    public bool Take()
    {
        if (Left > 0)
        {
            Left--;
            return true;
        }

        Exhausted = true;
        return false;
    }
}
