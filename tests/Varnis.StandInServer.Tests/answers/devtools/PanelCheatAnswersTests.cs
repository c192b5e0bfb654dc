/*
 * Sends the developer panel's cheats through the session inherited from ServerSession and compares
 * the replies with the server's own state. The server and the tests read the same manual clock, so
 * time stands still until a test advances it and end times can be compared exactly. Most tests
 * pair an accepted request with refused ones, which shows the order of the checks and that a
 * refusal leaves the state alone. The gathering test is the longest path: it sends a squad, moves
 * the clock to its arrival, shortens the stay and then collects the result.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Packets.CheatPackets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Devtools;

/// <summary>
/// The developer panel's cheats on a server in developer mode, against the seeded kingdom: buff 1001 is the sample's
/// one lord buff, titles 800001 (held) to 800201, main quests 1 to 3 (goals 1, 10 and 3).
/// </summary>
public sealed class PanelCheatAnswersTests : ServerSession
{
    private const long WarBanner = 1001;
    private const long Food = 10001;
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Set in a field initializer, which C# runs before the base constructor, so the clock exists
    /// even if the base class reads Options while it is being constructed.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Each read builds a new options object, but all of them carry the same clock, which keeps Now
    /// in step with the server.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, DeveloperMode = true };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task ABuff_IsPutOnTheOwnLord_ForTheAskedTime_AndEndedByItsOff()
    {
        var on = await Exchange(new CheatBuffOn { DataKey = WarBanner, DurationMinutes = 5, TargetInstanceId = SamplePlayer.LordInstanceId });
        var other = await Exchange(new CheatBuffOn { DataKey = WarBanner, DurationMinutes = 5, TargetInstanceId = 1 });
        var kingdom = await Exchange(new CheatBuffOn { DataKey = 3101, DurationMinutes = 5, TargetInstanceId = SamplePlayer.LordInstanceId });
        // DurationMinutes is left out and so is 0, which is refused as an invalid quantity.
        var none = await Exchange(new CheatBuffOn { DataKey = WarBanner, TargetInstanceId = SamplePlayer.LordInstanceId });

        var buff = Assert.Single(on.BuffDataRecords);
        Assert.Equal((WarBanner, Now.AddMinutes(5)), (buff.DataKey, buff.EndTime));
        Assert.Equal(("NotOwned", "NotExistData", "InvalidQuantity"), (other.Result, kingdom.Result, none.Result));

        // Ending the buff reports it once more with its end set to the present moment, and from
        // that moment it no longer counts as running. A second request finds nothing to end and
        // gets NotDoing.
        var off = await Exchange(new CheatBuffOff { DataKey = WarBanner, TargetInstanceId = SamplePlayer.LordInstanceId });
        var again = await Exchange(new CheatBuffOff { DataKey = WarBanner, TargetInstanceId = SamplePlayer.LordInstanceId });

        Assert.Equal(Now, Assert.Single(off.BuffDataRecords).EndTime);
        Assert.Empty(Server.World.Player.Buffs.Running(Now));
        Assert.Equal((true, "NotDoing"), (again.Error, again.Result));
    }

    [Theory]
    [InlineData(500L, false)]
    [InlineData(-1_000_000L, true)]
    public async Task ActionPoints_AreAdded_FlooredAtNone(long quantity, bool floored)
    {
        // The points are worked out for a given time and realm. The clock does not move before the
        // cheat, so this value is still the right base for the expected sum.
        var before = Server.Player.LordState.ActionPointsAt(Now, SampleTables.Realm(SamplePlayer.RealmDataKey));

        var reply = await Exchange(new CheatActionPointQuantity { Quantity = quantity });

        Assert.Equal(floored ? 0 : before + quantity, Assert.Single(reply.ActionPointDataRecords).ActionPoint);
    }

    /// <summary>
    /// Both ends of the range, 0 and 2,100,000,000, are accepted, and one step beyond either is
    /// refused. A refused row leaves the points at their starting 0.
    /// </summary>
    [Theory]
    [InlineData(2_100_000_000L, "", 2_100_000_000L)]
    [InlineData(0L, "", 0L)]
    [InlineData(2_100_000_001L, "InvalidQuantity", 0L)]
    [InlineData(-1L, "InvalidQuantity", 0L)]
    public async Task GachaPoints_AreSetWithinTheirRange(long quantity, string refusal, long points)
    {
        var reply = await Exchange(new CheatGachaPickUpPoint { Quantity = quantity });

        Assert.Equal((refusal, points), (reply.Result ?? string.Empty, Server.Player.Events.PickUpPoint));
    }

    [Fact]
    public async Task TheResearchReset_TakesEverySkillToNone_AndDropsTheRunningOne()
    {
        // One skill gets a finished level and another is put in progress for an hour, so the reset
        // has both kinds of state to clear.
        var skill = ResearchTables.SkillKeys[0];
        Server.Player.AcademyState.SetLevel(skill, 3);
        Server.Player.AcademyState.Begin(ResearchTables.SkillKeys[1], Now, Now.AddHours(1), default);

        var reply = await Exchange(new CheatResetResearchSkill());

        Assert.False(reply.Error, reply.Result);
        Assert.Equal((0, true), (Server.Player.AcademyState.LevelOf(skill), Server.Player.AcademyState.Idle));
        // The reset skill is reported as a record at level 0 rather than left out of the reply.
        Assert.Contains(reply.ResearchSkillDataRecords, r => r.DataKey == skill && r.Level == 0);
    }

    [Fact]
    public async Task AResourceSite_IsPlacedOnlyOnAFreeTileOfTheMap()
    {
        var free = DevFreeTile();

        var placed = await Exchange(new CheatTreasureCreationAtTile { TreasureDataKey = 101, Hex = free });
        // Repeats the accepted request, so the tile is now taken by the site just placed. The
        // order of these two calls matters.
        var taken = await Exchange(new CheatTreasureCreationAtTile { TreasureDataKey = 101, Hex = free });
        var castle = await Exchange(new CheatTreasureCreationAtTile { TreasureDataKey = 101, Hex = Server.Player.CastleTile });
        var off = await Exchange(new CheatTreasureCreationAtTile { TreasureDataKey = 101, Hex = new Hex(0, 5) });
        // This tile is occupied by now, yet the answer is NotExistData, so the data key is checked
        // before the tile.
        var unknown = await Exchange(new CheatTreasureCreationAtTile { TreasureDataKey = 999, Hex = free });

        var site = Assert.Single(placed.TreasureDataRecords);
        Assert.Equal((101L, free, 50_000L), (site.DataKey, site.Hex, site.Quantity));
        Assert.Equal(("AlreadyOccupiedHex", "AlreadyOccupiedHex", "InvalidHex", "NotExistData"), (taken.Result, castle.Result, off.Result, unknown.Result));
    }

    [Fact]
    public async Task AHurriedGathering_EndsInFiveSeconds_WithTheLoadOfItsFullStay()
    {
        // Takes the food site nearest to the castle. It must hold at least what 50 footmen can
        // carry, or the full load expected at the end could not be reached; the filter asks for
        // more than 1000.
        var site = Server.World.Map.Sites.OfType<RecordSite<TreasureDataRecord>>()
            .Where(s => s.Record.Quantity > 1000 && SampleTables.Treasure(s.Record.DataKey)!.PointDataKey == Food)
            .OrderBy(s => Hex.GetLineDistance(s.Hex, Server.Player.CastleTile)).First();
        var sent = Assert.Single((await Exchange(new SquadWorldTreasureVisit { TargetHex = site.Hex, TroopsArgument = new() { HeroSquadTroops = [new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 50 }] } })).SquadDataRecords);
        // The squad is still marching here, so a request that names the Deploying state does not
        // match it and is refused.
        var moving = await Exchange(new CheatHeroSquadGatheringTime { HeroSquadInstanceId = sent.InstanceId, Seconds = -10, TargetState = HeroSquadStateType.Deploying });
        // Moves the clock exactly to the end of the march. The update that follows returns the
        // squad in its next state, whose end time is the end of the gathering.
        _clock.Advance(sent.StateChangeEndTime - Now);
        var deployed = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var remaining = deployed.StateChangeEndTime - Now;

        // Seconds is a shift of the end time, not a new duration. With 600 seconds remaining it is
        // 5 - 600 = -595, which leaves 5.
        var hurried = await Exchange(new CheatHeroSquadGatheringTime { HeroSquadInstanceId = sent.InstanceId, Seconds = (int)(5 - remaining.TotalSeconds), TargetState = HeroSquadStateType.Deploying });
        var foreign = await Exchange(new CheatHeroSquadGatheringTime { HeroSquadInstanceId = 1, Seconds = -10, TargetState = HeroSquadStateType.Deploying });
        _clock.Advance(TimeSpan.FromSeconds(5));
        var full = await Exchange(new UpdatingGameData());

        Assert.Equal(("InvalidHeroSquadState", "NotOwned"), (moving.Result, foreign.Result));
        // Now is read after the five-second advance, so it should meet the shortened end. The
        // tolerance of one second covers the fraction dropped by the cast to int.
        Assert.Equal(Now, Assert.Single(hurried.SquadDataRecords).StateChangeEndTime, TimeSpan.FromSeconds(1));
        Assert.Equal(HeroSquadStateType.Returning, Assert.Single(full.SquadDataRecords).HeroSquadState);
        // Only five seconds have passed since the cheat, yet the load is the full 50 times one
        // footman's Loadage: the cheat cuts the time and not the yield.
        Assert.Equal(50 * SampleTables.Troop(Footman)!.Loadage, Assert.Single(Assert.Single(full.DivisionDataRecords).LoadedResourceContexts).Quantity);
    }

    [Fact]
    public async Task TheMainQuestJump_CompletesEveryQuestUpToTheKey_AndOpensTheNext()
    {
        // Naming quest 2 completes quests 1 and 2 with their progress raised to their goals, 1 and
        // 10, and leaves quest 3 open at 0. The reply carries all three records.
        var reply = await Exchange(new CheatMainQuestAllComplete { LastClearMainQuestDataKey = 2 });
        var unknown = await Exchange(new CheatMainQuestAllComplete { LastClearMainQuestDataKey = 77 });

        Assert.Equal(
            [(1L, true, 1L), (2L, true, 10L), (3L, false, 0L)],
            Server.Player.Quests.Mains.OrderBy(static q => q.DataKey).Select(static q => (q.DataKey, q.Complete, q.ProgressValue)));
        Assert.Equal(3, reply.MainQuestDataRecords.Length);
        Assert.Equal("NotExistData", unknown.Result);
    }

    [Fact]
    public async Task ATitle_IsGiven_OnlyForARowOfTheTable_AndCanThenBeEquipped()
    {
        var given = await Exchange(new CheatUserTitleGet { DataKey = 800101 });
        var unknown = await Exchange(new CheatUserTitleGet { DataKey = 5 });
        var title = Assert.Single(given.UserTitleDataRecords);
        // Equipping goes by the instance id from the reply, while the state later reports the
        // equipped title by its data key.
        var equipped = await Exchange(new UserTitleEquip { InstanceId = title.InstanceId });

        Assert.Equal("NotExistData", unknown.Result);
        // The title held from the start stays, and the refused key 5 has added nothing.
        Assert.Equal([800001L, 800101L], Server.Player.LordState.Titles().Select(static t => t.DataKey));
        Assert.False(equipped.Error, equipped.Result);
        Assert.Equal(800101L, Server.Player.LordState.EquippedTitleKey);
    }

    // A tile two steps off the castle that nothing covers.
    private Hex DevFreeTile()
    {
        var castle = Server.Player.CastleTile;
        // Takes the first tile of the range that holds no site, lies at least 3 steps from the
        // castle, is placeable terrain and is outside the palace zone. First throws if no tile
        // qualifies, so a changed map fails here and not in a later assertion.
        return Hex.GetRange(castle, 8, 8).First(h => Server.World.Map.Sites.All(s => s.Hex != h) && Hex.GetLineDistance(h, castle) >= 3
            && TerrainImage.Kingdom.IsPlaceable(h) && !MapBounds.IsPalaceZone(h));
    }
}
