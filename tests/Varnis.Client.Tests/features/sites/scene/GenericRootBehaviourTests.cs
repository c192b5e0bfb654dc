/*
 * Exercises GenericRootBehaviour through SpotsRoot, a small subclass whose overrides record what
 * the base class hands them. Create only queues entities, and their views appear as frames run, so
 * a test waits with RunUntil on the recorded counts before it asserts on views. Removal, field
 * synchronisation and the change of view layer are then driven from outside, and the recorded
 * lists are compared with what was asked. The constructor gives each test its own host and root.
 */
using Engine.Objects;
using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class GenericRootBehaviourTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly SpotsRoot _root;

    public GenericRootBehaviourTests()
    {
        _client.StartStandIns();
        _root = ClientHost.Add<SpotsRoot>("spots_root");
    }

    public void Dispose() => _client.Dispose();

    [Fact]
    public void ASynchronisation_GivesAViewToEachEntityInView_OnceEach_AndTakesThoseOutOfViewAway()
    {
        var near = new Spot(Hex.Center);
        var far = new Spot(new Hex(100, 100));
        _root.Spots.AddRange([near, far]);

        // The repeated near must not get a second view, so Added stops at 2 for three entries. The
        // far spot does get a view here: the viewport filter is applied by the synchronisation
        // below, not by Create.
        _root.Create([near, near, far]);
        Assert.True(_client.RunUntil(() => _root.Added == 2 && _root.Shown.Count() == 2));
        GameStateHelper.SyncField();

        Assert.Equal([near], _root.Shown);
        // Still 2, because the synchronisation found near already shown and made nothing new for
        // it.
        Assert.Equal(2, _root.Added);
    }

    [Fact]
    public void No_view_is_made_in_the_frames_a_refresh_has_taken_and_the_queue_then_goes_on_in_its_order()
    {
        var game = ClientHost.Add<GameManager>("GameManager");
        Spot[] spots = [new(Hex.Center), new(Hex.Center)];
        _root.Create(spots);
        // Taken after Create, so the queue is already filled when its frames are withheld. The two
        // frames stepped next lie within these three.
        game.ReplySteps.Take(3);

        _client.Host.StepFrames(2);
        Assert.Equal(0, _root.Added);

        Assert.True(_client.RunUntil(() => _root.Added == 2));
        Assert.Equal(spots, _root.Initialised);
    }

    [Fact]
    public void RemovingAQueuedEntity_TakesItOutOfTheQueue()
    {
        var spot = new Spot(Hex.Center);
        _root.Create([spot, new Spot(Hex.Center)]);

        // No frame runs between Create and Remove, so both spots are still queued and one is left.
        _root.Remove([spot]);

        Assert.Equal(1, _root.Waiting);
    }

    [Fact]
    public void RemovingAQueuedEntity_LeavesTheOthersToBeMadeInTheirOrder()
    {
        Spot[] spots = [new(Hex.Center), new(Hex.Center), new(Hex.Center), new(Hex.Center)];
        _root.Create(spots);

        _root.Remove([spots[1]]);

        Assert.True(_client.RunUntil(() => _root.Added == 3));
        Assert.Equal([spots[0], spots[2], spots[3]], _root.Initialised);
    }

    [Fact]
    public void EachRemoval_AnnouncesAndGivesBackItsOwnViewsAlone()
    {
        var first = new Spot(Hex.Center);
        var second = new Spot(Hex.Center);
        var third = new Spot(Hex.Center);
        _root.Create([first, second, third]);
        Assert.True(_client.RunUntil(() => _root.Added == 3));
        // The views are looked up while they are still shown, since the removals below are checked
        // against these same objects.
        var views = _root.Shown.ToDictionary(spot => spot, spot => _root.Find(spot)!);

        _root.Remove([first, second]);
        _root.Remove([third]);

        // One inner array for each Remove call: two views, then one. A merged or repeated
        // announcement would change this shape.
        Assert.Equal([[views[first], views[second]], [views[third]]], _root.Removals);
        Assert.Empty(_root.Shown);
    }

    [Fact]
    public void ReachingTheFilteredLayer_GivesBackEveryView_InViewOrNot()
    {
        var near = new Spot(Hex.Center);
        var far = new Spot(new Hex(100, 100));
        _root.Create([near, far]);
        Assert.True(_client.RunUntil(() => _root.Shown.Count() == 2));

        GameStateHelper.EndChangeViewLayer(ViewLayerType.Layer2);

        Assert.Empty(_root.Shown);
    }

    /// <summary>
    /// Has no equality of its own, so spots compare by reference and several on one tile stay
    /// separate entities.
    /// </summary>
    private sealed class Spot(Hex hex)
    {
        public Hex Hex { get; } = hex;
    }

    private sealed class SpotView : Behaviour
    {
    }

    private sealed class SpotsRoot : GenericRootBehaviour<Spot, SpotView>
    {
        public List<Spot> Spots { get; } = [];

        public int Added { get; private set; }

        public List<Spot> Initialised { get; } = [];

        public List<SpotView[]> Removals { get; } = [];

        public override IEnumerable<Spot> AllEntities => Spots;

        public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

        public override int PoolingCount => 4;

        /// <summary>
        /// The reach grows with the zoom rate: at 1 a spot 15 tiles away is in view and one 16 away
        /// is not.
        /// </summary>
        protected override IEnumerable<Spot> GetAllEntitiesInViewport(Hex center, float zoomRate) => Spots.Where(spot => spot.Hex.GetCubeDistance(center) <= zoomRate * 15f);

        protected override bool IsTerminated(SpotView behaviour) => true;

        /// <summary>
        /// A running total of views made, which removals do not lower.
        /// </summary>
        protected override void OnAdd(IReadOnlyList<SpotView> added) => Added += added.Count;

        protected override void OnInitialize(Spot entity, SpotView behaviour) => Initialised.Add(entity);

        /// <summary>
        /// Copies the batch into an array of its own, so the record holds even if the list passed
        /// in changes later.
        /// </summary>
        protected override void OnRemove(IReadOnlyList<SpotView> removed) => Removals.Add([.. removed]);

        protected override void OnUpdateActive(IEnumerable<SpotView> staying)
        {
        }

        protected override void OnEnabled()
        {
        }

        protected override void OnDisabled()
        {
        }
    }
}
