using Core;
using Engine.Timing;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the marches' scene objects, in pooled pages of 5. In the closest view layer the marches
/// near the camera get an object, one a worker step in the order they were queued; the objects of marches removed
/// or out of view are given back at once. Besides each synchronisation with the server, the root refreshes once a
/// second for the marches that walk into view and when the camera centre moved more than 3 tiles.
/// </summary>
public sealed class HeroSquadsRootBehaviour : GenericRootBehaviour<HeroSquad, HeroSquadBehaviour>
{
    public const int Pooling = 5;

    private const float RefreshSeconds = 1f;
    private const float RefreshLineDistance = 3f;

    // One list, filled again at every call: the base walks it at once, and a refresh then allocates nothing.
    private readonly List<HeroSquad> _inViewport = [];
    private readonly List<HeroSquad> _upsertedInView = [];
    private Hex _refreshedAt;
    private float _lastRefresh = float.NegativeInfinity;

    public override IEnumerable<HeroSquad> AllEntities => Manager?.All ?? NoMarches;

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => Pooling;

    private static ListView<HeroSquad> NoMarches { get; } = new([]);

    private static HeroSquadManager? Manager => GameManager.Required.Managers.HeroSquadManager;

    // The marches the camera reaches from the centre: a walking march is in view by where it stands now.
    protected override IEnumerable<HeroSquad> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        _inViewport.Clear();
        var reach = FieldCameraBehaviour.LookDistance;
        if (Manager is { } manager)
        {
            // The manager's values, walked without boxing an enumerator.
            foreach (var march in manager.All)
            {
                if (InView(march, center, reach))
                {
                    _inViewport.Add(march);
                }
            }
        }

        return _inViewport;
    }

    // Marches are given back at once, so the base never asks.
    protected override bool IsTerminated(HeroSquadBehaviour behaviour) => throw new NotSupportedException();

    protected override void OnAdd(IReadOnlyList<HeroSquadBehaviour> added)
    {
    }

    protected override void OnEnabled() => Follow(true);

    protected override void OnDisabled() => Follow(false);

    protected override void OnInitialize(HeroSquad entity, HeroSquadBehaviour behaviour)
    {
        if (behaviour.IsDestroyed || behaviour.SceneObject.IsDestroyed)
        {
            return;
        }

        behaviour.Initialize(entity, Logger.Reporter);
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedHeroSquad, entity))
        {
            entity.Select();
            behaviour.SelectEffect.SelectionListener.Selected = true;
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedHeroSquad, entity))
        {
            entity.Focus();
            behaviour.SelectEffect.FocusListener.Focus = true;
        }
    }

    protected override void OnRemove(IReadOnlyList<HeroSquadBehaviour> removed)
    {
        foreach (var view in removed)
        {
            view.Release();
        }
    }

    protected override void OnUpdateActive(IEnumerable<HeroSquadBehaviour> staying)
    {
    }

    protected override void Update()
    {
        if (EngineTime.Time - _lastRefresh >= RefreshSeconds
            || Hex.GetLineDistance(FieldCameraBehaviour.ScreenCenter, _refreshedAt) > RefreshLineDistance)
        {
            _lastRefresh = EngineTime.Time;
            _refreshedAt = FieldCameraBehaviour.ScreenCenter;
            OnFieldSynced(_refreshedAt, FieldCameraBehaviour.ZoomRate);
        }
    }

    // By the tile the march stands on now.
    private static bool InView(HeroSquad march, Hex center, float reach) =>
        FieldCameraBehaviour.TileAt(HeroSquadModels.InitialModelPosition(march)).GetCubeDistance(center) <= reach;

    // Starts or stops hearing the march manager's removals and upserts.
    private void Follow(bool follow)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        manager.OnRemove -= OnRemoved;
        manager.OnUpsert -= OnUpsert;
        if (follow)
        {
            manager.OnRemove += OnRemoved;
            manager.OnUpsert += OnUpsert;
        }
    }

    // The marches found in view were taken in when found; the list lets the removed ones go.
    private void OnRemoved(IReadOnlyList<HeroSquad> removed)
    {
        Remove(removed);
        _inViewport.Clear();
    }

    // Upserted marches near the camera join the queue behind those waiting; the others wait for a refresh to find them.
    private void OnUpsert(IReadOnlyList<HeroSquad> upserted)
    {
        _upsertedInView.Clear();
        var center = FieldCameraBehaviour.ScreenCenter;
        var reach = FieldCameraBehaviour.LookDistance;
        foreach (var march in upserted)
        {
            if (InView(march, center, reach))
            {
                _upsertedInView.Add(march);
            }
        }

        if (_upsertedInView.Count > 0)
        {
            Create(_upsertedInView);
            _upsertedInView.Clear();
        }
    }
}
