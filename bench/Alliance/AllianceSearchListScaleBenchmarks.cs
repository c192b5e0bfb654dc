using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The alliance search of a player without an alliance over <see cref="Alliances"/> alliances of the kingdom the
/// client holds (pages the player has pulled in). The list takes in one alliance a frame, as it must, so the opening
/// is its first frame, and scrolling starts once every alliance is listed.
/// </summary>
public class AllianceSearchListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstAlliance = 9_950_000;

    [BenchmarkDotNet.Attributes.Params(10, 300)]
    public int Alliances { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-search-scale";

    protected override string ScrollViewName => AllianceSearch.ScrollView;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceSearch>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (AllianceSearch)Open();
        for (var frame = 0; frame < (2 * Alliances) + 600 && Listed(window) < Alliances; frame++)
        {
            Host.Step();
        }

        Host.StepFrames(60);
        if (Listed(window) < Alliances)
        {
            throw new InvalidOperationException($"the search lists {Listed(window)} alliances, not {Alliances}");
        }

        return window;
    }

    protected override void Fill()
    {
        var kingdom = My.User!.Record.KingdomInstanceId;
        GameManager.Instance!.Managers.AllianceManager.Upsert([.. Enumerable.Range(0, Alliances).Select(i => new AllianceDataRecord
        {
            AllianceInstanceId = FirstAlliance + i, KingdomInstanceId = kingdom, Code = "S" + i, Name = "Searched " + i,
            MemberCount = 10 + (i % 40), MaxMemberCount = 50, AlliancePower = 1_000_000 - i, LanguageCode = i % 3 == 0 ? "all" : "English",
        })]);
        GameManager.Instance.Managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(AllianceSearch window) => window.Listed.Count;
}
