using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A root of map sites shown only at the nearest zoom: sites near the camera or the player's castle get a view,
/// upserted ones near the camera join at once, removed ones leave at once, and a returning view gets back the last
/// selection and focus. A kind names its manager, where its sites lie, its slots of the last selection and focus,
/// and the broadcaster's calls for its views.
/// </summary>
public abstract class NearSitesRootBehaviour<TEntity, TRecord, TBehaviour> : GenericRootBehaviour<TEntity, TBehaviour>
    where TEntity : SelectableRecordObject<TEntity, TRecord>
    where TRecord : class
    where TBehaviour : Engine.Objects.Behaviour, INearSiteView<TEntity>
{
    public const int ViewTiles = 15;

    private readonly List<TEntity> _inViewport = [];

    // Each refresh of the map upserts the sites in view again: the near ones are gathered into a kept list.
    private readonly List<TEntity> _upsertedNear = [];

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => 26;

    protected abstract RecordManager<TRecord, TEntity> Manager { get; }

    protected abstract Hex HexOf(TEntity entity);

    /// <summary>The kind's last selected site, if any.</summary>
    protected abstract TEntity? LastSelected { get; }

    /// <summary>The kind's last focused site, if any.</summary>
    protected abstract TEntity? LastFocused { get; }

    public sealed override IEnumerable<TEntity> AllEntities => Manager.All;

    /// <summary>Tells the broadcaster of the views a creation run made, none included.</summary>
    protected abstract void Announce(IReadOnlyList<TBehaviour> added);

    /// <summary>Tells the broadcaster of the views that went, none included.</summary>
    protected abstract void AnnounceRemoval(IReadOnlyList<TBehaviour> removed);

    // One list, filled again at every call: the base walks it at once, and a sync then allocates nothing.
    protected override IEnumerable<TEntity> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        var castle = My.Castle?.Hex;
        var limit = zoomRate * ViewTiles;
        _inViewport.Clear();
        // The manager's values, walked without boxing an enumerator.
        foreach (var entity in Manager.All)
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

        behaviour.Initialize(entity, Logger.Reporter);
        if (ReferenceEquals(LastSelected, entity))
        {
            entity.Select();
        }

        if (ReferenceEquals(LastFocused, entity))
        {
            entity.Focus();
        }
    }

    protected override void OnRemove(IReadOnlyList<TBehaviour> removed)
    {
        foreach (var view in removed)
        {
            view.Release();
        }

        AnnounceRemoval(removed);
    }

    protected override void OnUpdateActive(IEnumerable<TBehaviour> staying)
    {
    }

    protected override void OnEnabled() => Follow(true);

    protected override void OnDisabled() => Follow(false);

    // Starts or stops hearing the manager's removals and upserts.
    private void Follow(bool follow)
    {
        var manager = Manager;
        manager.OnRemove -= OnManagerRemove;
        manager.OnUpsert -= OnManagerUpsert;
        if (follow)
        {
            manager.OnRemove += OnManagerRemove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }

    private void OnManagerRemove(IReadOnlyList<TEntity> removed) => Remove(removed);

    private void OnManagerUpsert(IReadOnlyList<TEntity> upserted)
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
