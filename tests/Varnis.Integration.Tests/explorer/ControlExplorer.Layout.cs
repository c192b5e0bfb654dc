namespace Varnis.Integration.Tests.Explorer;

/// <summary>What the explorer notes of the windows' layout as a player sees it: text that does not fit, notices over windows.</summary>
public sealed partial class ControlExplorer
{
    private readonly TextThatDoesNotFit _unfitting = new();
    private readonly NoticesOverWindows _covering = new();

    public TextThatDoesNotFit Unfitting => _unfitting;

    public NoticesOverWindows Covering => _covering;

    // Every window a tap's result shows, once the game has settled: a window still being filled has empty rows.
    private void LookAtTheLayout(string where)
    {
        _game.Enter();
        _unfitting.Look(where);
        _covering.Look(where);
    }
}
