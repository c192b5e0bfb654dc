using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The gift box window's normal tab over <see cref="Boxes"/> boxes of the player's alliance, every third already
/// expired. The list takes in one box a frame, as it must, so the opening is its first frame, and scrolling starts
/// once every box is listed.
/// </summary>
public class AllianceBoxListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstBox = 9_900_000;

    [BenchmarkDotNet.Attributes.Params(10, 300)]
    public int Boxes { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-box-scale";

    protected override string ScrollViewName => AllianceBoxMain.Scroll;

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceBoxMain>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (AllianceBoxMain)Open();
        for (var frame = 0; frame < (2 * Boxes) + 600 && Listed(window) < Boxes; frame++)
        {
            Host.Step();
        }

        Host.StepFrames(60);
        if (Listed(window) < Boxes)
        {
            throw new InvalidOperationException($"the gift boxes list {Listed(window)} boxes, not {Boxes}");
        }

        return window;
    }

    protected override void Fill()
    {
        var alliance = My.User!.Record.AllianceInstanceId;
        var normal = DataManager.Instance!.DataCaches.AllianceBox.Values.First(static box => box.Type == AllianceBoxType.Normal);
        var now = TimeHelper.UtcNow;
        GameManager.Instance!.Managers.AllianceBoxManager.Upsert([.. Enumerable.Range(0, Boxes).Select(i => new AllianceBoxDataRecord
        {
            InstanceId = FirstBox + i, DataKey = normal.Key, AllianceInstanceId = alliance, AllianceBoxType = AllianceBoxType.Normal,
            CreateTime = now.AddHours(-3), EndTime = i % 3 == 0 ? now.AddMinutes(-i) : now.AddHours(20).AddMinutes(i),
        })]);
        GameManager.Instance.Managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(AllianceBoxMain window) => window.Listed.Count;
}
