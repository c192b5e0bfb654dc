/*
 * Polls a server that stages a fight near the sample castle every 30 seconds, and follows each
 * fight from its announcement to its removal. The helper Updates sends one poll and gathers the
 * reply into the three collections, on which the tests then assert. Moving the clock changes
 * nothing there by itself: a poll must follow each advance before new records can be seen.
 */
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Battles;

public sealed class StagedBattleTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);
    /// <summary>
    /// Keyed by instance id, so a later record of the same battle replaces the earlier one and the
    /// newest state is what a test reads. The marches are kept likewise.
    /// </summary>
    private readonly Dictionary<long, BattleDataRecord> _battles = [];
    /// <summary>
    /// A list and not a dictionary, so a result delivered twice would show as two entries.
    /// </summary>
    private readonly List<BattleResultDataRecord> _results = [];
    private readonly Dictionary<long, HeroSquadDataRecord> _marches = [];

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, StagedBattleEvery = TimeSpan.FromSeconds(30) };

    [Fact]
    public async Task A_battle_near_the_sample_castle_is_announced_ahead_of_its_impact_gets_its_result_then_and_goes_with_its_march()
    {
        await Updates();
        var battle = Assert.Single(_battles.Values);
        var march = Assert.Single(_marches.Values);
        Assert.True(battle.ImpactTime > Morning.UtcDateTime);
        Assert.Equal(battle.InstanceId, march.BattleInstanceId);
        Assert.Equal(battle.TargetHex, march.TargetEventHex);
        Assert.NotEqual(SamplePlayer.UserInstanceId, march.UserInstanceId);
        // The march starts at least one hex away from its target and at most 30.
        Assert.InRange(Hex.GetLineDistance(battle.TargetHex, march.LastHex), 1, 30);
        // The battle is known before its impact, but its result must not be.
        Assert.Empty(_results);

        _clock.Advance(battle.ImpactTime - Morning.UtcDateTime);
        await Updates();
        var result = Assert.Single(_results);
        Assert.Equal(battle.InstanceId, result.BattleInstanceId);
        Assert.Equal(battle.ImpactTime, result.CreateTime);

        // Half an hour is enough for the march to be home, after which both records come once
        // more, marked as deleted.
        _clock.Advance(TimeSpan.FromMinutes(30));
        await Updates();
        Assert.True(_battles[battle.InstanceId].Deleted);
        Assert.True(_marches[march.InstanceId].Deleted);
    }

    [Fact]
    public async Task A_verified_battle_comes_back_as_it_stands_while_it_lasts_and_deleted_once_its_march_is_home()
    {
        await Updates();
        var battle = Assert.Single(_battles.Values);

        var standing = Assert.Single((await Verify(battle.InstanceId)).BattleDataRecords);
        Assert.Equal((battle.ImpactTime, battle.TargetHex, false), (standing.ImpactTime, standing.TargetHex, standing.Deleted));

        _clock.Advance(battle.ImpactTime - Morning.UtcDateTime);
        await Updates();
        // The impact alone does not end the battle: it stands until the march has returned.
        Assert.False(Assert.Single((await Verify(battle.InstanceId)).BattleDataRecords).Deleted);

        _clock.Advance(TimeSpan.FromMinutes(30));
        await Updates();
        // A battle that is gone is still answered for, with a record marked as deleted and not
        // with an empty reply.
        Assert.True(Assert.Single((await Verify(battle.InstanceId)).BattleDataRecords).Deleted);
    }

    [Fact]
    public async Task Another_fight_is_staged_every_period()
    {
        await Updates();
        // At 29 seconds the period is not yet full; the one second added below makes it exactly
        // 30, and the second fight is there.
        _clock.Advance(TimeSpan.FromSeconds(29));
        await Updates();
        Assert.Single(_battles);

        _clock.Advance(TimeSpan.FromSeconds(1));
        await Updates();
        Assert.Equal(2, _battles.Count);
    }

    /// <summary>
    /// Asks for one battle by its entity name and id, apart from the polling, so the collections
    /// stay as they are.
    /// </summary>
    private Task<MyGameDataReply> Verify(long battleInstanceId) =>
        Exchange(new VerifyingGameData { EntityInfomations = [("Battle", battleInstanceId)] });

    private async Task Updates()
    {
        var reply = await Exchange(new UpdatingGameData());
        foreach (var battle in reply.BattleDataRecords)
        {
            _battles[battle.InstanceId] = battle;
        }

        _results.AddRange(reply.BattleResultDataRecords);
        // The player's own squads come in the same reply; leaving them out keeps only the marches
        // of others.
        foreach (var march in reply.SquadDataRecords.Where(static m => m.UserInstanceId != SamplePlayer.UserInstanceId))
        {
            _marches[march.InstanceId] = march;
        }
    }
}
