namespace Varnis.Integration.Tests.Explorer;

/// <summary>What the explorer notes of the game's art: the pictures and models it asked for and did not have.</summary>
public sealed partial class ControlExplorer
{
    // The way in (a first run's tutorial) is looked at every so many recordings of the windows, a tap's result always.
    private const int RecordsBetweenLooks = 30;

    private readonly MissingArt _art = new();
    private int _records;

    public MissingArt Art => _art;

    private void LookAtArt(string where, bool settled = true)
    {
        _game.Enter();
        _art.Look(where, settled);
    }

    private void LookAtArtNowAndThen()
    {
        if (++_records % RecordsBetweenLooks == 0)
        {
            LookAtArt("on the way, at " + Signature(), settled: false);
        }
    }
}
