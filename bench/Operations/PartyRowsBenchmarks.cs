/*
 * Measures one frame of the booted map with and without a party. Setup starts a local server,
 * boots the client to the map, stops its syncing and puts the boss, minions, users and marches
 * straight into the client's managers; only the InParty case adds the party and its members. After
 * publishing, that case waits for the panel's rows before OneFrame is measured. Cleanup takes the
 * host down before the server.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.Operations;

/// <summary>
/// The map of a player in a world-boss party of four, whose members' marches to the minions are under way, among
/// 2,000 other marches (half of them minion battles of other players at other bosses): one frame with the party
/// panel's four rows counting down against one frame without a party. What the rows add per frame is the difference
/// of the two (goal: at most 0.2 ms).
/// </summary>
[MemoryDiagnoser]
public class PartyRowsBenchmarks
{
    private const int Marches = 2000;
    private const int Places = 4;
    private const long BossId = 970_001;
    private const long PartyId = 970_100;
    private const long FirstMinion = 970_010;
    private const long FirstMember = 970_200;
    private const long FirstOtherUser = 971_000;

    private StandInGameServer? _server;
    private HeadlessHost? _host;

    /// <summary>
    /// BenchmarkDotNet runs Setup and OneFrame for both values; the false case is the one to
    /// subtract.
    /// </summary>
    [Params(false, true)]
    public bool InParty { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _server = StandInGameServer.StartAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed }).GetAwaiter().GetResult();
        _host = HeadlessBoot.ToMap(_server, HeadlessBoot.Facts(Path.Combine(Path.GetTempPath(), "varnis-bench-party-rows")));
        HeadlessBoot.StopSyncing();
        var managers = GameManager.Instance!.Managers;
        var castle = My.Castle ?? throw new InvalidOperationException("the sample player has no castle");
        var now = TimeHelper.UtcNow;

        // Far from the camera, so that the measured frame holds no boss or march views.
        var bossTile = new Hex(castle.Record.Hex.X + 60, castle.Record.Hex.Y + 60);
        // The player takes the first place. The other three get ids 973,000 to 973,002, just past
        // the 2,000 other users at 971,000 to 972,999, so the ids don't collide.
        long[] members = [My.UserInstanceId, FirstOtherUser + Marches, FirstOtherUser + Marches + 1, FirstOtherUser + Marches + 2];
        // Skip(1) leaves out the player, whose own user record would otherwise be replaced by one
        // with a made-up name.
        managers.UserManager.Upsert([.. members.Skip(1).Concat(Enumerable.Range(0, Marches).Select(static i => FirstOtherUser + i))
            .Select(static id => new UserDataRecord { InstanceId = id, NickName = "player" + id })]);
        managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = BossId, DataKey = 1, Hex = bossTile, ExpireTime = now.AddDays(1) }]);
        managers.BossMonsterAMinionManager.Upsert([.. Enumerable.Range(0, Places).Select(i => new BossMonsterAMinionDataRecord
        {
            InstanceId = FirstMinion + i,
            BossMonsterAInstanceId = BossId,
            DataKey = 1 + i,
            Hex = bossTile + new Hex(3, i - 2),
        })]);
        // The other marches aim at a block 40 tiles wide and 50 deep that begins 80 tiles below
        // the castle's X and Y. The members' four marches are added whatever InParty says, so both
        // cases carry the same 2,004 and differ only in the party.
        managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, Marches).Select(i => March(
            970_300 + i,
            FirstOtherUser + i,
            i % 2 == 0 ? SchedulePlayPurposeType.BossMonsterAMinionBattle : SchedulePlayPurposeType.CastleBattle,
            new Hex(castle.Record.Hex.X - 80 + (i % 40), castle.Record.Hex.Y - 80 + (i / 40)),
            now)),
            .. members.Select((user, i) => March(980_000 + i, user, SchedulePlayPurposeType.BossMonsterAMinionBattle, bossTile + new Hex(3, i - 2), now))]);
        if (InParty)
        {
            managers.PartyManager.Upsert([new PartyDataRecord { InstanceId = PartyId, TargetInstanceId = BossId, Group = PartyGroupType.BossMonsterA }]);
            managers.PartyMemberManager.Upsert([.. members.Select((user, i) => new PartyMemberDataRecord
            {
                InstanceId = FirstMember + i,
                PartyInstanceId = PartyId,
                UserInstanceId = user,
                CreateTime = now.AddSeconds(i),
            })]);
        }

        managers.Shout();
        // Without this wait, a panel that never opened would be measured as a cheap one. Exactly
        // four rows must appear within the limit of 600, or the setup fails instead of giving a
        // figure.
        if (InParty && !_host.RunUntil(static () => UiSystem.Instance!.Find<BossMonsterAPartyPanel>(null) is { } panel
            && panel.List.GetAllEntries<BossMonsterAPartyMember>(BossMonsterAPartyPanel.Members).Count() == Places, 600))
        {
            throw new InvalidOperationException("the party panel shows no four rows");
        }

        _host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Quit();
        _host?.Dispose();
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark]
    public void OneFrame() => _host!.StepFrames(1);

    /// <summary>
    /// The end lies an hour past the setup's clock, so the rows have time left to count down only
    /// while the run stays within that hour.
    /// </summary>
    private static HeroSquadDataRecord March(long id, long user, SchedulePlayPurposeType purpose, Hex target, DateTime now) => new()
    {
        InstanceId = id,
        UserInstanceId = user,
        HeroSquadPurpose = purpose,
        HeroSquadState = HeroSquadStateType.Moving,
        LastHex = target + new Hex(30, 0),
        TargetEventHex = target,
        StateChangeStartTime = now,
        StateChangeEndTime = now.AddHours(1),
    };
}
