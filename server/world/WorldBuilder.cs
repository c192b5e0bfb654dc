namespace Varnis.StandInServer;

/// <summary>Makes the world a server starts with.</summary>
internal static class WorldBuilder
{
    public static WorldStore Build(SamplePlayer player) => new(player, KingdomMap.WithOnly(player));
}
