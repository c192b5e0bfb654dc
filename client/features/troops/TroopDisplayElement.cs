using Varnis.Data;

namespace Varnis.Client;

/// <summary>A troop kind and a count, as troop lists show them.</summary>
public sealed class TroopDisplayElement
{
    public TroopData? TroopData { get; set; }

    public long TroopCount { get; set; }
}
