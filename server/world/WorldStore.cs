namespace Varnis.StandInServer;

/// <summary>
/// Everything the server knows: the sample player, the kingdom map around it and what changed since
/// each member's last sync. Answers read and change it one at a time, under <see cref="Gate"/>.
/// </summary>
public sealed class WorldStore
{
    internal WorldStore(SamplePlayer player, KingdomMap map)
    {
        Player = player;
        Map = map;
    }

    public SamplePlayer Player { get; }

    /// <summary>One line saying what the kingdom holds.</summary>
    public string Summary => Map.Summary;

    internal KingdomMap Map { get; }

    internal ChangeLog Changes { get; } = new();

    internal object Gate { get; } = new();
}
