/*
 * Tests the view of a rampart: how its boundary is coloured by the holders of its towers, and how
 * its selection ring loads and switches. Records enter through the managers' Upsert and are
 * followed by Shout, after which View attaches a RampartBehaviour to a new scene object and
 * initialises it. The ring arrives some frames after it is first asked for, so tests wait for
 * Decal.FocusObject before reading its state.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites.Scene;

public sealed class RampartBehaviourTests : IDisposable
{
    private static readonly Hex Anchor = new(100, 200);

    private readonly MarchesHost _host = new();

    /// <summary>
    /// The host's field initialiser runs before this body, so the templates are registered with the
    /// host in place.
    /// </summary>
    public RampartBehaviourTests() => SiteModelTemplates.Register();

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Managers;

    // Towers as "monster", "user" or "free", on the domain's first tiles; the counts of ally, enemy and neutral tiles.
    [Theory]
    [InlineData("", 16, 0, 0)]
    [InlineData("user user", 16, 0, 0)]
    [InlineData("monster free", 0, 1, 15)]
    [InlineData("user monster", 1, 1, 14)]
    public void The_domain_is_coloured_by_who_holds_the_towers(string holders, int ally, int enemy, int neutral)
    {
        var rampart = Rampart();
        // Dropping empty entries turns "" into no towers at all, rather than one tower with an
        // empty kind.
        var kinds = holders.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var domain = rampart.DomainHices.ToList();
        // Each tower takes a different domain tile. Without a monster all 16 tiles are ally. With
        // one, only the held tiles keep a side: "user monster" gives 1 ally, 1 enemy and 14
        // neutral, and a free tower's tile counts as neutral.
        Managers.RampartTowerManager.Upsert([.. kinds.Select((kind, i) => new RampartTowerDataRecord
        {
            InstanceId = i + 1,
            RampartInstanceId = 5,
            Hex = domain[i],
            OccupiedByMonster = kind == "monster",
            OccupiedUserInstanceId = kind == "user" ? 7 : 0,
        })]);
        _host.Shout();

        var view = View(rampart);

        var boundary = view.BoundarySet!;
        Assert.Equal((ally, enemy, neutral), (boundary.AllyHices!.Count, boundary.EnemyHices!.Count, boundary.NeutralityHices!.Count));
        // The counts alone would not show a tile that sits in both sets.
        Assert.Empty(boundary.NeutralityHices.Intersect(boundary.EnemyHices));
    }

    // Requests made before the ring has arrived; the ring loads once and ends in the last state asked for.
    [Theory]
    [InlineData("on", true)]
    [InlineData("on off", false)]
    [InlineData("on off on", true)]
    [InlineData("off on off", false)]
    public void The_ring_loads_once_and_shows_the_last_state_asked_for(string requests, bool shown)
    {
        var view = View(Rampart());
        foreach (var request in requests.Split(' '))
        {
            view.SetActiveSelectEffect(request == "on");
        }

        Assert.True(RunUntil(() => view.Decal.FocusObject is not null));
        // Further frames give a second load time to appear, which would leave another child with
        // the ring's name.
        Frames(3);

        var ring = view.Decal.FocusObject!;
        Assert.Single(view.SceneObject.Children, child => child.Name == ring.Name);
        Assert.Equal(shown, ring.ActiveSelf);
    }

    [Fact]
    public void Selecting_lights_the_ring_and_a_released_view_no_longer_hears_its_rampart()
    {
        var rampart = Rampart();
        var view = View(rampart);
        rampart.Select();
        Assert.True(RunUntil(() => view.Decal.FocusObject is not null));
        Assert.True(view.Decal.FocusObject!.ActiveSelf);
        rampart.Unfocus();
        Assert.False(view.Decal.FocusObject.ActiveSelf);

        view.Release();
        // The ring is dark at this point, so it would light again if the released view still
        // listened to the rampart.
        rampart.Select();

        Assert.False(view.Decal.FocusObject.ActiveSelf);
        Assert.Null(view.Rampart);
    }

    /// <summary>
    /// The id 5 is the one the tower records name as their rampart.
    /// </summary>
    private Rampart Rampart()
    {
        Managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 5, Hex = Anchor }]);
        _host.Shout();
        return Managers.RampartManager.FindByInstanceId(5)!;
    }

    private static RampartBehaviour View(Rampart rampart)
    {
        var view = new SceneObject("rampart").AddComponent<RampartBehaviour>();
        view.Initialize(rampart, null);
        return view;
    }

    private bool RunUntil(Func<bool> condition) => _host.Items.Model.Client.RunUntil(condition);

    private void Frames(int count) => _host.Items.Model.Client.Host.StepFrames(count);
}
