using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the marches' scene objects, in pooled pages of 5. In the closest view layer every march
/// the manager holds gets an object, wherever the camera looks, one a worker step in the order they were queued; the
/// objects of removed marches are given back at once.
/// </summary>
public sealed class HeroSquadsRootBehaviour : GenericRootBehaviour<HeroSquad, HeroSquadBehaviour>
{
    public const int Pooling = 5;

    // One list, filled again at every call: the base walks it at once, and a refresh then allocates nothing.
    private readonly List<HeroSquad> _all = [];

    public override IEnumerable<HeroSquad> AllEntities => Manager?.All ?? NoMarches;

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => Pooling;

    private static ListView<HeroSquad> NoMarches { get; } = new([]);

    private static HeroSquadManager? Manager => GameManager.Required.Managers.HeroSquadManager;

    // Every march, whatever the centre and zoom: a march anywhere on the map keeps its object while it lasts.
    protected override IEnumerable<HeroSquad> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        _all.Clear();
        if (Manager is { } manager)
        {
            // The manager's values, walked without boxing an enumerator.
            foreach (var march in manager.All)
            {
                _all.Add(march);
            }
        }

        return _all;
    }

    // Marches are given back at once, so the base never asks.
    protected override bool IsTerminated(HeroSquadBehaviour behaviour) => throw new NotImplementedException();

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

    // The marches listed at the last refresh were taken in when listed; the list lets the removed ones go.
    private void OnRemoved(IReadOnlyList<HeroSquad> removed)
    {
        Remove(removed);
        _all.Clear();
    }

    private void OnUpsert(IReadOnlyList<HeroSquad> upserted) => Create(upserted);
}
