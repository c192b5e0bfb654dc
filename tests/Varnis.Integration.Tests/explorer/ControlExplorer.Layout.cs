namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// What the explorer notes of the windows' layout as a player sees it: text that does not fit, text that something
/// covers, notices over windows.
/// </summary>
public sealed partial class ControlExplorer
{
    private readonly TextThatDoesNotFit _unfitting = new();
    private readonly CoveredText _covered = new();
    private readonly NoticesOverWindows _covering = new();

    public TextThatDoesNotFit Unfitting => _unfitting;

    public CoveredText Covered => _covered;

    public NoticesOverWindows Covering => _covering;

    // Every window a tap's result shows, once the game has settled: a window still being filled has empty rows.
    private void LookAtTheLayout(string where)
    {
        _game.Enter();
        _covering.Hear(Varnis.Client.UiSystem.Instance);
        _unfitting.Look(where);
        _covered.Look(where);
        _covering.Look(where);
    }

    // The window a control's key names first ("LordProfile/sys_frame/..."), by its class's name; none for the world's
    // taps and the back key.
    private static string? WindowOf(string? key)
    {
        var end = key?.IndexOf('/', StringComparison.Ordinal) ?? -1;
        if (end <= 0)
        {
            return null;
        }

        var window = key![..end];
        var of = window.IndexOf(" of ", StringComparison.Ordinal);
        return of > 0 ? window[..of] : window;
    }
}
