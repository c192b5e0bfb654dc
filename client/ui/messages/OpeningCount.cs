using Core;

namespace Varnis.Client.UI;

/// <summary>
/// The reference count of a covering window: every opening adds one, every close takes one away, and the window may
/// close only when none is left. A close too many is reported and leaves no debt for the next opening.
/// </summary>
public sealed class OpeningCount
{
    private readonly Logging _logger;
    private int _count;

    public OpeningCount(Logging logger) => _logger = logger;

    public int Count => _count;

    /// <summary>Counts one opening and returns the new count.</summary>
    public int Open()
    {
        _count++;
        _logger.WriteDebugLine("REMAIN COUNT : {0}", _count);
        return _count;
    }

    /// <summary>Takes one opening away; true when none is left and the window may close.</summary>
    public bool Close()
    {
        _count--;
        if (_count < 0)
        {
            _logger.WriteWarningLine("WHY REF COUNT IS NEGATIVE? : {0}", _count);
        }

        _logger.WriteDebugLine("REMAIN COUNT : {0}", Math.Max(_count, 0));
        if (_count > 0)
        {
            return false;
        }

        _count = 0;
        return true;
    }

    public void Reset() => _count = 0;
}
