using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Warfare;

/// <summary>
/// The watchtower over <see cref="Marches"/> marches coming to the player's castle, half of them hostile attacks of
/// players of no alliance and half the player's alliance's reinforcements; its rows come after their owners'
/// profiles are fetched, so the opening lasts until every march is listed.
/// </summary>
public class WatchtowerListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstMarch = 9_500_000;
    private const long FirstAlly = 9_550_000;
    private const long FirstFoe = 9_560_000;

    [BenchmarkDotNet.Attributes.Params(10, 200)]
    public int Marches { get; set; }

    protected override string DataFolder => "varnis-bench-watchtower-scale";

    protected override string ScrollViewName => "sys_content_scroll";

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<Watchtower>()!;

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => Listed((Watchtower)window) >= Marches);

    protected override UiBehaviour OpenListed()
    {
        var tower = (Watchtower)Open();
        StepOpening(tower);
        Host.StepFrames(30);
        return tower;
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var alliance = My.User!.Record.AllianceInstanceId;
        var castle = My.Castle?.Hex ?? throw new InvalidOperationException("the sample player has no castle");
        managers.UserManager.Upsert([.. Enumerable.Range(0, 20).Select(i => new UserDataRecord { InstanceId = FirstAlly + i, NickName = "ally " + i, AllianceInstanceId = alliance })]);
        var start = TimeHelper.UtcNow;
        managers.HeroSquadManager.Upsert([.. Enumerable.Range(0, Marches).Select(i => new HeroSquadDataRecord
        {
            InstanceId = FirstMarch + i,
            UserInstanceId = i % 2 == 0 ? FirstFoe + (i % 40) : FirstAlly + (i % 20),
            HeroSquadPurpose = i % 2 == 0 ? SchedulePlayPurposeType.CastleBattle : SchedulePlayPurposeType.ReinforcementCastle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Varnis.Shared.HexLibrary.Hex(castle.X + 10 + (i % 7), castle.Y + (i % 11)),
            TargetEventHex = castle,
            StateChangeStartTime = start,
            StateChangeEndTime = start.AddMinutes(30 + i),
            MovingEvents = [(0f, start, MovingEventType.Start)],
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(Watchtower tower) => tower.Rows.Count;
}
