using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A change of a squad's power at a map tile.</summary>
public sealed class SquadPowerChangeInfo
{
    public int Value { get; set; }

    public Hex Hex { get; set; }
}
