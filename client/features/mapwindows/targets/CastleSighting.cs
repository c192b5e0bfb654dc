using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>A castle as a panel saw it: its id, its owner's alliance (0 for none) and its tile.</summary>
public readonly record struct CastleSighting(long InstanceId, long AllianceInstanceId, Hex Hex)
{
    public static CastleSighting Of(Castle castle)
    {
        ArgumentNullException.ThrowIfNull(castle);
        return new(castle.Record.InstanceId, castle.UserCenter.Active?.Record.AllianceInstanceId ?? 0, castle.Hex);
    }
}
