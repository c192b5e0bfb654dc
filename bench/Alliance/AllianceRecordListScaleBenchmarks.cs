using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The alliance's history on its war tab over <see cref="Entries"/> entries the client holds (pages the player has
/// pulled in). The list takes in one entry a frame, as it must, so the opening is its first frame, and scrolling
/// starts once every entry is listed.
/// </summary>
public class AllianceRecordListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstEntry = 9_700_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Entries { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-record-scale";

    protected override string ScrollViewName => AllianceRecordPopup.ScrollViewName;

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceRecordPopup>()!;

    protected override UiBehaviour OpenListed()
    {
        var popup = (AllianceRecordPopup)Open();
        for (var frame = 0; frame < (4 * Entries) + 600 && (Listed(popup) < Entries || popup.Listing); frame++)
        {
            Host.Step();
        }

        Host.StepFrames(60);
        if (Listed(popup) < Entries)
        {
            throw new InvalidOperationException($"the history lists {Listed(popup)} entries, not {Entries}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var alliance = My.User!.Record.AllianceInstanceId;
        var war = DataManager.Instance!.DataCaches.AllianceRecord.Values.First(static kind => kind.CategoryType == AllianceRecordCategoryType.War);
        var start = TimeHelper.UtcNow.AddDays(-2);
        GameManager.Instance!.Managers.AllianceRecordManager.Upsert([.. Enumerable.Range(0, Entries).Select(i => new AllianceRecordDataRecord
        {
            InstanceId = FirstEntry + i, AllianceInstanceId = alliance, DataKey = war.Key, CreateTime = start.AddMinutes(i), MyTeamUserName = "ally " + i, EnemyUserName = "foe " + i,
        })]);
        GameManager.Instance.Managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(AllianceRecordPopup popup) => popup.Entries(AllianceRecordCategoryType.War).Count;
}
