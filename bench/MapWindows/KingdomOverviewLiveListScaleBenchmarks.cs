using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.MapWindows;

/// <summary>
/// The kingdom overview's live list over <see cref="Lives"/> players of the kingdom who show themselves live, every
/// other one with a castle on the map (a row and a pin) and the rest without (a row alone). The overview opens on the
/// relic holders: the opening switches it to the live list after its first frame, the live players arrive as the
/// list's answer brings them, and it lasts until every one has a row.
/// </summary>
public class KingdomOverviewLiveListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 9_200_000;
    private const long FirstCastle = 9_250_000;

    private UserLiveDataRecord[] _lives = [];

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Lives { get; set; }

    protected override string DataFolder => "varnis-bench-kingdom-overview-live-scale";

    protected override string ScrollViewName => "sys_live_scroll";

    protected override UiBehaviour Open()
    {
        // It opens on the relic holders; the live filter is chosen once it shows, as a finger would, and the live
        // players come as the answer to the list's request brings them.
        var window = UiSystem.Instance!.Open<KingdomMapWindow>()!;
        Host.Step();
        window.SetToggle(KingdomMapWindow.LiveToggle, true);
        var managers = GameManager.Instance!.Managers;
        managers.UserLiveManager.Upsert(_lives);
        managers.Shout();
        return window;
    }

    protected override void StepOpening(UiBehaviour window)
    {
        var overview = (KingdomMapWindow)window;
        HeadlessBoot.Run(Host, () => overview.Live.Rows.Count >= Lives);
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var kingdom = My.User!.Record.KingdomInstanceId;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Lives).Select(i => new UserDataRecord
        {
            InstanceId = FirstPlayer + i, NickName = "live " + i, KingdomInstanceId = kingdom,
        })]);
        managers.CastleManager.Upsert([.. Enumerable.Range(0, Lives).Where(static i => i % 2 == 0).Select(i => new CastleDataRecord
        {
            InstanceId = FirstCastle + i, UserInstanceId = FirstPlayer + i, Hex = new Hex(100 + (3 * (i % 250)), 100 + (3 * (i / 250))), Level = 1 + (i % 25),
        })]);
        _lives = [.. Enumerable.Range(0, Lives).Select(i => new UserLiveDataRecord { KingdomInstanceId = kingdom, UserInstanceId = FirstPlayer + i })];
        managers.UserLiveManager.Upsert(_lives);
        managers.Shout();
        Host.StepFrames(10);
    }
}
