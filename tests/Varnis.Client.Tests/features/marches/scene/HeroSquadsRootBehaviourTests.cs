using Core;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class HeroSquadsRootBehaviourTests : IDisposable
{
    // Where the camera looks without a rig.
    private static readonly Hex Centre = Hex.Center;

    private readonly MarchesHost _host = new();

    public HeroSquadsRootBehaviourTests() => MarchTemplates.Register();

    public void Dispose() => _host.Dispose();

    // Marches in view, two a tile: each frame makes at most one view, and the crowd's views come in the manager's order.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(25)]
    public void A_crowd_gets_its_views_one_a_frame_in_the_managers_order(int marches)
    {
        var root = NewRoot();
        var crowd = PutMarches(marches);
        var bound = Journal(crowd);
        var made = new List<int> { ShownViews(root.SceneObject).Count() };

        Assert.True(_host.Items.Model.Client.RunUntil(() =>
        {
            made.Add(ShownViews(root.SceneObject).Count());
            return made[^1] == marches;
        }, 4 * marches));
        Step(3);

        Assert.All(made.Zip(made.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal(crowd.Select(static march => march.Record.InstanceId), bound);
        Assert.Equal(marches, ShownViews(root.SceneObject).Count());
    }

    // Twenty-four marches at 0 to 8 tiles, the manager's order not the nearest first. After three views: one march moves
    // nearer, two queued ones and a shown one are deleted, and a new one arrives. The queue keeps its order, drops the
    // deleted marches and takes the new one behind the rest.
    [Fact]
    public void The_queue_keeps_its_order_drops_deleted_marches_and_takes_new_ones_behind()
    {
        var root = NewRoot();
        var marches = Enumerable.Range(1, 24).Select(id => PutAt(id, tiles: 2 * (id * 7 % 5))).ToList();
        var bound = Journal(marches);
        Assert.True(_host.Items.Model.Client.RunUntil(() => bound.Count == 3));

        PutAt(22, tiles: 0);
        Delete([marches[1], marches[4], marches[10]]);
        var arriving = PutAt(30, tiles: 2);
        arriving.OnStepMovingStart += march => bound.Add(march.Record.InstanceId);
        Assert.True(_host.Items.Model.Client.RunUntil(() => !root.MakingViews && root.Shown.Count() == 22, 200));

        Assert.Equal([1L, 2, 3, 4, 6, 7, 8, 9, 10, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 30], bound);
        Assert.Null(root.Find(marches[1]));
        Assert.Null(root.Find(marches[10]));
        Assert.Equal(22, root.Shown.Count());
    }

    // A crowd shown, deleted, then a second crowd of other marches: the pool's pages of five serve both, and each view
    // shows and listens to its own march of the second crowd only.
    [Theory]
    [InlineData(25, 12, 25)]
    [InlineData(12, 25, 25)]
    [InlineData(5, 6, 10)]
    public void A_second_crowd_gets_a_view_per_march_from_the_views_the_first_gave_back(int first, int second, int pooled)
    {
        var root = NewRoot();
        var firstCrowd = PutMarches(first);
        ShowAll(root, first);
        Delete(firstCrowd);
        Assert.Equal((0, 0), (root.Shown.Count(), ShownViews(root.SceneObject).Count()));

        var secondCrowd = PutMarches(second, firstId: 1000);
        ShowAll(root, second);

        Assert.Equal(pooled, Pooled(root));
        foreach (var march in secondCrowd)
        {
            Assert.Same(march, root.Find(march)!.Value);
        }

        var views = secondCrowd.Select(march => root.Find(march)!).ToList();
        Assert.All(views, view => Assert.NotNull(view.TargetIndicator));
        foreach (var march in firstCrowd)
        {
            march.SetStepWaiting();
        }

        Assert.All(views, view => Assert.NotNull(view.TargetIndicator));
        secondCrowd[0].SetStepWaiting();
        Assert.Null(root.Find(secondCrowd[0])!.TargetIndicator);
    }

    [Fact]
    public void A_deleted_march_gives_its_view_back_at_once_and_no_longer_moves_it()
    {
        var root = NewRoot();
        var marches = PutMarches(3);
        ShowAll(root, 3);
        var view = root.Find(marches[1])!;

        Delete([marches[1]]);

        Assert.Equal((2, 2, HeroSquadsRootBehaviour.Pooling), (root.Shown.Count(), ShownViews(root.SceneObject).Count(), Pooled(root)));
        Assert.Null(root.Find(marches[1]));
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Null(view.Value);
        marches[1].SetStepMovingStart();
        Assert.Null(view.TargetIndicator);
    }

    // A full page shown; one march walks far away and another comes: the refresh after gives the first's view back,
    // and the newcomer takes it without the pool growing.
    [Fact]
    public void A_march_walked_out_of_view_gives_its_view_back_at_the_next_refresh_to_a_march_coming_in()
    {
        var root = NewRoot();
        var marches = PutMarches(HeroSquadsRootBehaviour.Pooling);
        ShowAll(root, HeroSquadsRootBehaviour.Pooling);
        var view = root.Find(marches[0])!;

        var away = Record(marches[0].Record.InstanceId, seconds: 3600);
        away.LastHex = Centre + new Hex(200, 0);
        away.TargetEventHex = Centre + new Hex(200, 5);
        _host.March(away);
        var coming = PutMarches(1, firstId: 500)[0];
        GameStateHelper.SyncField();
        Assert.True(_host.Items.Model.Client.RunUntil(() => root.Find(coming) is not null));

        Assert.Equal(HeroSquadsRootBehaviour.Pooling, Pooled(root));
        Assert.Null(root.Find(marches[0]));
        Assert.Same(view, root.Find(coming));
        Assert.Same(coming, view.Value);
    }

    // A crowd shown, then deleted, twice: the views back in their pool show nothing and hold none of the marches they
    // showed, so a deleted crowd's models can go while its views wait for the next crowd.
    [Fact]
    public void A_deleted_crowd_is_let_go_by_the_views_it_gave_back()
    {
        var root = NewRoot();
        foreach (var firstId in new[] { 1, 1000 })
        {
            var crowd = ShowThenDelete(root, firstId, 12);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            Assert.Empty(root.Shown);
            foreach (var view in root.SceneObject.GetComponentsInChildren<HeroSquadBehaviour>(includeInactive: true))
            {
                Assert.Null(view.Value);
                Assert.Null(view.SelectEffect.SelectionListener.Object);
                Assert.Null(view.SelectEffect.FocusListener.Object);
            }

            Assert.Equal(0, crowd.Count(static march => march.IsAlive));
        }
    }

    // Views made, given back and made again for fewer marches, twice: the registry holds one selection and one focus
    // handler per view shown, and a view made again hears its new march only.
    [Fact]
    public void A_view_given_back_and_bound_again_hears_the_registry_for_its_new_march_alone()
    {
        var root = NewRoot();
        var heard = new List<string>();
        foreach (var (firstId, count) in new[] { (1, 12), (100, 7), (200, 3) })
        {
            var crowd = PutMarches(count, firstId);
            ShowAll(root, count);
            heard.Add($"{Handlers(KingdomObjectSelectionHelper.HeroSquadSelectedEvent)}/{Handlers(KingdomObjectSelectionHelper.HeroSquadFocusedEvent)}");
            KingdomObjectSelectionHelper.HeroSquadSelectedEvent.Handlers?.Invoke(crowd[^1]);
            var selected = root.Shown.Select(root.Find).Where(view => view!.SelectEffect.SelectionListener.Selected).ToList();
            Assert.Equal([root.Find(crowd[^1])], selected);
            selected[0]!.SelectEffect.SelectionListener.Selected = false;

            Delete(crowd);
            heard.Add($"{Handlers(KingdomObjectSelectionHelper.HeroSquadSelectedEvent)}/{Handlers(KingdomObjectSelectionHelper.HeroSquadFocusedEvent)}");
        }

        Assert.Equal(["12/12", "0/0", "7/7", "0/0", "3/3", "0/0"], heard);
    }

    // A script of crowds on the map, each step journalled as mapped/free views and the pool's size: "+N" puts N new
    // marches ten a tile and waits until each has a view, "~N" puts N and runs one frame, "-N" deletes the N earliest
    // shown. After every step no deleted march keeps a view, every view switched on is a live march's own and shows it,
    // and every other view is switched off.
    [Theory]
    [InlineData("+100 -100", "100/0/100 0/100/100")]
    [InlineData("+101 -101", "101/4/105 0/105/105")]
    [InlineData("+99 -1", "99/1/100 98/2/100")]
    [InlineData("+150 -120 -30", "150/0/150 30/120/150 0/150/150")]
    [InlineData("+25 -25 ~12 ~0", "25/0/25 0/25/25 1/24/25 2/23/25")]
    [InlineData("+27 -25 +12", "27/3/30 2/28/30 14/16/30")]
    public void A_crowd_leaving_gives_its_views_back_at_once(string script, string journal)
    {
        var root = NewRoot();
        var shown = new List<HeroSquad>();
        var deleted = new List<HeroSquad>();
        var steps = new List<string>();
        foreach (var step in script.Split(' '))
        {
            var count = int.Parse(step[1..], CultureInfo.InvariantCulture);
            switch (step[0])
            {
                case '+' or '~':
                    shown.AddRange(PutMarches(count, firstId: 1 + shown.Count + deleted.Count, perTile: 10));
                    if (step[0] == '+')
                    {
                        ShowAll(root, shown.Count);
                    }
                    else
                    {
                        Step(1);
                    }

                    break;
                default:
                    var leaving = shown[..count];
                    shown.RemoveRange(0, count);
                    deleted.AddRange(leaving);
                    Delete(leaving);
                    break;
            }

            var mapped = root.Shown.ToHashSet();
            steps.Add($"{mapped.Count}/{Pooled(root) - mapped.Count}/{Pooled(root)}");
            Assert.All(deleted, march => Assert.Null(root.Find(march)));
            Assert.All(mapped, march => Assert.Same(march, root.Find(march)!.Value));
            Assert.Subset(shown.ToHashSet(), mapped);
            Assert.Equal(mapped.Select(march => root.Find(march)!).ToHashSet(), ShownViews(root.SceneObject).ToHashSet());
        }

        Assert.Equal(journal, string.Join(' ', steps));
    }

    // A crowd of the player's marches, one selected with its menu open and another focused, is deleted: in the
    // publishing that removes it, nothing of it shows or is chosen and its menu is shut.
    [Fact]
    public void A_deleted_crowd_shows_nothing_and_keeps_no_selection_from_the_publishing_that_removes_it()
    {
        using var host = new MarchesHost(StartUpLayer.Windows);
        MarchTemplates.Register();
        var root = NewRoot();
        var crowd = PutMarches(12, perTile: 10, host: host);
        Assert.True(host.Items.Model.Client.RunUntil(() => root.Shown.Count() == crowd.Count, 100));
        KingdomObjectSelectionHelper.FocusTo(crowd[7]);
        KingdomObjectSelectionHelper.Select(crowd[3]);
        var views = crowd.Select(march => root.Find(march)!).ToList();
        Assert.All(views, view => Assert.NotNull(view.TargetIndicator));
        Assert.True(views[3].SelectEffect.SelectionListener.Selected);
        Assert.True(UiSystem.Required.IsVisible<HeroSquadFocusMenu>());

        Delete(crowd, host);

        Assert.Empty(root.Shown);
        Assert.All(views, view => Assert.False(view.SceneObject.ActiveInHierarchy));
        Assert.All(views, view => Assert.Null(view.TargetIndicator));
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedHeroSquad);
        Assert.Null(KingdomObjectSelectionHelper.LastFocusedHeroSquad);
        Assert.True(views[3].SelectEffect.SelectionListener.Deselected);
        Assert.False(UiSystem.Required.IsVisible<HeroSquadFocusMenu>());
    }

    // Leaving the closest view layer gives every view back at once; coming back makes them again, one a frame.
    [Fact]
    public void Views_go_with_the_closest_view_layer_and_come_back_with_it()
    {
        var root = NewRoot();
        var marches = PutMarches(3);
        ShowAll(root, 3);

        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer2);
        Assert.Equal((0, 0), (root.Shown.Count(), ShownViews(root.SceneObject).Count()));
        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer1);
        ShowAll(root, 3);

        Assert.All(marches, march => Assert.Same(march, root.Find(march)!.Value));
        Assert.Equal(HeroSquadsRootBehaviour.Pooling, Pooled(root));
    }

    private static int Handlers(InstanceEvent<Action<HeroSquad>> registry) => registry.Handlers?.GetInvocationList().Length ?? 0;

    private static HeroSquadsRootBehaviour NewRoot() => ClientHost.Add<HeroSquadsRootBehaviour>("hero_squads_root");

    // The views switched on under the root.
    private static IEnumerable<HeroSquadBehaviour> ShownViews(SceneObject root) =>
        root.GetComponentsInChildren<HeroSquadBehaviour>(includeInactive: true).Where(static view => view.SceneObject.ActiveSelf);

    // Every pooled view under the root, shown or free.
    private static int Pooled(HeroSquadsRootBehaviour root) => root.SceneObject.GetComponentsInChildren<HeroSquadBehaviour>(includeInactive: true).Count();

    // The marches whose views were made, in the order made: a view's state machine starts its march walking.
    private static List<long> Journal(IEnumerable<HeroSquad> marches)
    {
        var bound = new List<long>();
        foreach (var march in marches)
        {
            march.OnStepMovingStart += m => bound.Add(m.Record.InstanceId);
        }

        return bound;
    }

    private void Step(int frames) => _host.Items.Model.Client.Host.StepFrames(frames);

    private void ShowAll(HeroSquadsRootBehaviour root, int shown) =>
        Assert.True(_host.Items.Model.Client.RunUntil(() => root.Shown.Count() == shown && !root.MakingViews, 4 * shown + 10));

    // Out of line, so that no local of the caller keeps a march alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] ShowThenDelete(HeroSquadsRootBehaviour root, int firstId, int count)
    {
        var crowd = PutMarches(count, firstId);
        ShowAll(root, count);
        Delete(crowd);

        // The frames in which the views' formations finish building, which hold their march until then.
        Step(3);
        return [.. crowd.Select(static march => new WeakReference(march))];
    }

    private void Delete(IEnumerable<HeroSquad> marches, MarchesHost? host = null)
    {
        var on = host ?? _host;
        var records = marches.Select(march =>
        {
            var record = Record(march.Record.InstanceId, seconds: 3600);
            record.Deleted = true;
            return record;
        }).ToList();
        on.Managers.HeroSquadManager.Upsert(records);
        on.Shout();
    }

    // A march standing the given number of tiles east of the centre, put in or moved there.
    private HeroSquad PutAt(long id, int tiles)
    {
        var record = Record(id, seconds: 3600);
        record.LastHex = Centre + new Hex(tiles, 0);
        record.TargetEventHex = Centre + new Hex(tiles, 5);
        var march = _host.March(record);
        _host.Shout();
        return march;
    }

    // Marches 2k + 1 and 2k + 2 (by default) stand k tiles east of the centre, inside the camera's reach.
    private List<HeroSquad> PutMarches(int count, int firstId = 1, int perTile = 2, MarchesHost? host = null)
    {
        var on = host ?? _host;
        var marches = new List<HeroSquad>();
        for (var i = 1; i <= count; i++)
        {
            var record = Record(firstId + i - 1, seconds: 3600);
            record.LastHex = Centre + new Hex((i - 1) / perTile, 0);
            record.TargetEventHex = Centre + new Hex((i - 1) / perTile, 5);
            marches.Add(on.March(record));
        }

        on.Shout();
        return marches;
    }
}
