namespace Varnis.StandInServer;

/// <summary>Makes the world a server starts with: the sample player alone, or with the kingdom a seed generates.</summary>
internal static class WorldBuilder
{
    public static WorldStore Build(SamplePlayer player, int? seed, DateTime now)
    {
        player.StartArmyAt(now);
        return new(player, seed is { } s ? KingdomGenerator.Generate(s, player, now).Map : KingdomMap.WithOnly(player), seed ?? 0);
    }
}
