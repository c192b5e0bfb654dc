namespace Varnis.StandInServer;

/// <summary>
/// Makes the world a server starts with: the sample player (and any further seeded players) alone, or with the kingdom a
/// seed generates and the marches holding its camps.
/// </summary>
internal static class WorldBuilder
{
    public static WorldStore Build(SamplePlayer player, int? seed, DateTime now) => Build([player], seed, now);

    /// <param name="festivalBeginsAfter">When the sample festival begins after the start; the day before it when null.</param>
    public static WorldStore Build(IReadOnlyList<SamplePlayer> players, int? seed, DateTime now, TimeSpan? festivalBeginsAfter = null)
    {
        foreach (var player in players)
        {
            player.Army.StartJobsAt(now);
            player.GearState.StartAt(now);
            player.Construction.StartJobsAt(now);
            player.AcademyState.StartResearchAt(now);
            player.TrapState.StartSetUpAt(now);
            player.HospitalState.StartTreatmentAt(now, player.Army);
            player.VaultState.StartAt(now);
            player.CastleState.StartPenaltyAt(now);
        }

        var festival = new SampleFestival(now, festivalBeginsAfter);
        var world = new WorldStore(players, seed is { } s ? KingdomGenerator.Generate(s, players, now, festival).Map : KingdomMap.WithOnly(players), seed ?? 0, festival);
        Answers.CampHolders.HoldAll(world, now);
        world.Bosses.Place(world, now);
        foreach (var player in players)
        {
            SampleMails.Seed(world.Mailboxes.Of(player.UserId), now, world.NextInstanceId);
        }

        return world;
    }
}
