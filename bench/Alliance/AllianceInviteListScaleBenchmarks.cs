using System.Numerics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Bench.Alliance;

/// <summary>
/// The invitation window of a member over <see cref="Players"/> players pulled in, ten a page: the client knows that
/// many players besides the local one, and the list is pulled past its end until each has a row.
/// </summary>
public class AllianceInviteListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstPlayer = 9_700_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Players { get; set; }

    protected override string DataFolder => "varnis-bench-alliance-invite-scale";

    protected override string ScrollViewName => AllianceInvite.ScrollViewName;

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<AllianceInvite>()!;

    protected override UiBehaviour OpenListed()
    {
        var window = (AllianceInvite)Open();
        Host.StepFrames(30);
        for (var pulls = 0; window.Rows.Count < Players && pulls < Players; pulls++)
        {
            var rows = window.Rows.Count;
            Pull(window, 0f);
            Pull(window, AllianceInvite.PullDistance + 1f);
            // The page is in once its reply has been handled (the busy cover gone), not merely once its rows are.
            HeadlessBoot.Run(Host, () => window.Rows.Count > rows && !UiSystem.Instance!.IsVisible<Throbber>());
        }

        Pull(window, 0f);
        Host.StepFrames(30);
        if (window.Rows.Count < Players)
        {
            throw new InvalidOperationException($"the invitation window lists {window.Rows.Count} players, not {Players}");
        }

        return window;
    }

    protected override void Fill()
    {
        var kingdom = My.User!.Record.KingdomInstanceId;
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Players).Select(i => new UserDataRecord
        {
            InstanceId = FirstPlayer + i, NickName = "invited " + i, KingdomInstanceId = kingdom,
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }

    // Drags the list past its end by the distance and reports the scroll, as a finger does.
    private static void Pull(AllianceInvite window, float distance)
    {
        var scroll = window.Find<ScrollView>(AllianceInvite.ScrollViewName)!;
        var list = window.Find<RectTransform>(AllianceInvite.UserList)!;
        var viewport = window.Find<RectTransform>(AllianceInvite.ViewportName)!;
        list.AnchoredPosition = new Vector2(list.AnchoredPosition.X, distance == 0f ? 0f : Math.Max(0f, list.Size.Y - viewport.Size.Y) + distance);
        window.ChangeValue(scroll);
    }
}
