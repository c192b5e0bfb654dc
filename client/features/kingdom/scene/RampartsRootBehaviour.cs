using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the ramparts: ramparts near the camera or the player's castle get a view at the
/// nearest zoom layer, upserted ones near the camera join at once and removed ones leave at once.
/// </summary>
public sealed class RampartsRootBehaviour : GenericRootBehaviour<Rampart, RampartBehaviour>
{
    public const int ViewTiles = 15;

    public override IEnumerable<Rampart> AllEntities => GameManager.Instance?.Managers.RampartManager.All ?? [];

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => 26;

    private static RampartManager? Manager => GameManager.Instance?.Managers.RampartManager;

    private static float Limit(float zoomRate) => zoomRate * ViewTiles;

    protected override IEnumerable<Rampart> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        var castle = My.Castle?.Hex;
        var limit = Limit(zoomRate);
        return AllEntities.Where(rampart => rampart.Hex.GetCubeDistance(center) <= limit
            || (castle is { } home && rampart.Hex.GetCubeDistance(home) <= limit));
    }

    // Views leave at once, so the base never asks.
    protected override bool IsTerminated(RampartBehaviour behaviour) => throw new NotSupportedException();

    protected override void OnAdd(IReadOnlyList<RampartBehaviour> added)
    {
    }

    protected override void OnInitialize(Rampart entity, RampartBehaviour behaviour)
    {
        if (behaviour.IsDestroyed || behaviour.SceneObject.IsDestroyed)
        {
            return;
        }

        behaviour.Initialize(entity, Logger.Reporter);
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedRampart, entity))
        {
            entity.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedRampart, entity))
        {
            entity.Focus();
        }
    }

    protected override void OnRemove(IReadOnlyList<RampartBehaviour> removed)
    {
        foreach (var view in removed)
        {
            view.Release();
        }
    }

    protected override void OnUpdateActive(IEnumerable<RampartBehaviour> staying)
    {
    }

    protected override void OnEnabled()
    {
        if (Manager is { } manager)
        {
            manager.OnRemove += OnManagerRemove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }

    protected override void OnDisabled()
    {
        if (Manager is { } manager)
        {
            manager.OnRemove -= OnManagerRemove;
            manager.OnUpsert -= OnManagerUpsert;
        }
    }

    private void OnManagerRemove(IReadOnlyList<Rampart> removed) => Remove(removed);

    private void OnManagerUpsert(IReadOnlyList<Rampart> upserted)
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        var limit = Limit(FieldCameraBehaviour.ZoomRate);
        Create(upserted.Where(rampart => rampart.Hex.GetCubeDistance(center) <= limit));
    }
}
