namespace Varnis.StandInServer;

/// <summary>Makes the world a server starts with: the sample player alone, or with the kingdom a seed generates and the marches holding its camps.</summary>
internal static class WorldBuilder
{
    public static WorldStore Build(SamplePlayer player, int? seed, DateTime now)
    {
        player.StartArmyAt(now);
        player.StartForgeAt(now);
        var festival = new SampleFestival(now);
        var world = new WorldStore(player, seed is { } s ? KingdomGenerator.Generate(s, player, now, festival).Map : KingdomMap.WithOnly(player), seed ?? 0, festival);
        Answers.CampHolders.HoldAll(world, now);
        world.Bosses.Place(world, now);
        SampleMails.Seed(world.Mailboxes.Of(SamplePlayer.UserInstanceId), now, world.NextInstanceId);
        return world;
    }
}
