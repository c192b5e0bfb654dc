using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A root of map sites shown only at the nearest zoom: sites near the camera or the player's castle get a view,
/// upserted ones near the camera join at once, removed ones leave at once, and a returning view gets back the last
/// selection and focus.
/// </summary>
public abstract class NearSitesRootBehaviour<TEntity, TBehaviour> : GenericRootBehaviour<TEntity, TBehaviour>
    where TEntity : class
    where TBehaviour : Engine.Objects.Behaviour
{
    public const int ViewTiles = 15;

    private readonly List<TEntity> _inViewport = [];

    // Each refresh of the map upserts the sites in view again: the near ones are gathered into a kept list.
    private readonly List<TEntity> _upsertedNear = [];

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => 26;

    /// <summary>Starts or stops hearing the manager's removals and upserts.</summary>
    protected abstract void Follow(bool follow);

    protected abstract Hex HexOf(TEntity entity);

    protected abstract void Bind(TEntity entity, TBehaviour behaviour);

    /// <summary>The manager's values, walked without boxing an enumerator.</summary>
    protected abstract ListView<TEntity> Entities { get; }

    public sealed override IEnumerable<TEntity> AllEntities => Entities;

    protected abstract void Release(TBehaviour behaviour);

    /// <summary>Tells the broadcaster of the views a creation run made, none included.</summary>
    protected abstract void Announce(IReadOnlyList<TBehaviour> added);

    /// <summary>Tells the broadcaster of the views that went, none included.</summary>
    protected abstract void AnnounceRemoval(IReadOnlyList<TBehaviour> removed);

    /// <summary>Selects or focuses the entity again when it was the last selected or focused one.</summary>
    protected abstract void Restore(TEntity entity);

    // One list, filled again at every call: the base walks it at once, and a sync then allocates nothing.
    protected override IEnumerable<TEntity> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        var castle = My.Castle?.Hex;
        var limit = zoomRate * ViewTiles;
        _inViewport.Clear();
        foreach (var entity in Entities)
        {
            if (HexOf(entity).GetCubeDistance(center) <= limit || (castle is { } home && HexOf(entity).GetCubeDistance(home) <= limit))
            {
                _inViewport.Add(entity);
            }
        }

        return _inViewport;
    }

    // Views leave at once, so the base never asks.
    protected override bool IsTerminated(TBehaviour behaviour) => throw new NotSupportedException();

    protected override void OnAdd(IReadOnlyList<TBehaviour> added) => Announce(added);

    protected override void OnInitialize(TEntity entity, TBehaviour behaviour)
    {
        if (behaviour.IsDestroyed || behaviour.SceneObject.IsDestroyed)
        {
            return;
        }

        Bind(entity, behaviour);
        Restore(entity);
    }

    protected override void OnRemove(IReadOnlyList<TBehaviour> removed)
    {
        foreach (var view in removed)
        {
            Release(view);
        }

        AnnounceRemoval(removed);
    }

    protected override void OnUpdateActive(IEnumerable<TBehaviour> staying)
    {
    }

    protected override void OnEnabled() => Follow(true);

    protected override void OnDisabled() => Follow(false);

    protected void OnManagerRemove(IReadOnlyList<TEntity> removed) => Remove(removed);

    protected void OnManagerUpsert(IReadOnlyList<TEntity> upserted)
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        var limit = FieldCameraBehaviour.ZoomRate * ViewTiles;
        _upsertedNear.Clear();
        for (var i = 0; i < upserted.Count; i++)
        {
            if (HexOf(upserted[i]).GetCubeDistance(center) <= limit)
            {
                _upsertedNear.Add(upserted[i]);
            }
        }

        Create(_upsertedNear);
    }
}
