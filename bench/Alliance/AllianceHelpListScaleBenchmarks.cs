using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The alliance help window over <see cref="Requests"/> timer help requests of the player's alliance, every tenth the
/// player's own; the list is built in slices within a time budget a frame, so the opening lasts until it is built.
/// </summary>
public class AllianceHelpListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstRequest = 9_800_000;
    private const long FirstAlly = 9_850_000;

    [BenchmarkDotNet.Attributes.Params(10, 300)]
    public int Requests { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-help-scale";

    protected override string ScrollViewName => AllianceHelpTimer.Scroll;

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceHelpTimer>()!;

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => Listed((AllianceHelpTimer)window) >= Requests);

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var me = My.User!.Record;
        managers.UserManager.Upsert([.. Enumerable.Range(0, 50).Select(i => new UserDataRecord { InstanceId = FirstAlly + i, NickName = "ally " + i, AllianceInstanceId = me.AllianceInstanceId })]);
        var now = TimeHelper.UtcNow;
        managers.AllianceTimerHelpManager.Upsert([.. Enumerable.Range(0, Requests).Select(i => new AllianceTimerHelpDataRecord
        {
            InstanceId = FirstRequest + i, AlliacneInstanceId = me.AllianceInstanceId, UserInstanceId = i % 10 == 0 ? me.InstanceId : FirstAlly + (i % 50),
            CreateTime = now.AddMinutes(-5), TargetEndTime = now.AddHours(2).AddMinutes(i), HelperJoinMax = 10, HelperUserInstanceIds = [],
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(AllianceHelpTimer window) => window.Listed.Count;
}
