namespace Varnis.StandInServer;

/// <summary>
/// The scripted fights between two other players near the sample castle, so that a battle can be watched on the map:
/// how often one leaves and the marches that are out.
/// </summary>
internal sealed class StagedBattles
{
    /// <summary>How often a staged march leaves; none when null.</summary>
    public TimeSpan? Every { get; set; }

    /// <summary>When the next one leaves; set at the first request.</summary>
    public DateTime? Next { get; set; }

    public SampleMarches Marches { get; } = new();

    /// <summary>Fights asked for and not yet staged: each is staged at the next request the server takes.</summary>
    public int Asked { get; set; }
}
