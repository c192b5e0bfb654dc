using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the alliance buildings, shown only at the closest zoom: those within sight of the camera,
/// or of the player's own castle, get a pooled view. A building that arrives or changes gets one at once when it lies
/// within sight of the camera; near the castle only, it waits for the next synchronisation.
/// </summary>
public sealed class AllianceBuildingsRootBehaviour : GenericRootBehaviour<AllianceBuilding, AllianceBuildingBehaviour>
{
    /// <summary>Tiles of sight at zoom rate 1, as the camera's own visibility test.</summary>
    public const int ViewTiles = 15;

    private readonly List<AllianceBuilding> _inViewport = [];
    private readonly List<AllianceBuilding> _near = [];

    public override IEnumerable<AllianceBuilding> AllEntities => Manager?.All ?? [];

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => 8;

    private static AllianceBuildingManager? Manager => GameManager.Required.Managers.AllianceBuildingManager;

    public static bool InSight(AllianceBuilding building, Hex center, float zoomRate) => building.Hex.GetCubeDistance(center) <= zoomRate * ViewTiles;

    // One list, filled again at every call: the base walks it at once.
    protected override IEnumerable<AllianceBuilding> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        _inViewport.Clear();
        var castle = My.Castle?.Hex;
        // The manager's view itself, not the boxed sequence of AllEntities: every sync walks it.
        foreach (var building in Manager?.All ?? [])
        {
            if (InSight(building, center, zoomRate) || (castle is { } home && InSight(building, home, zoomRate)))
            {
                _inViewport.Add(building);
            }
        }

        return _inViewport;
    }

    // Views leave at once: there is no exit to wait for.
    protected override bool IsTerminated(AllianceBuildingBehaviour behaviour) => throw new NotImplementedException();

    protected override void OnAdd(IReadOnlyList<AllianceBuildingBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void OnRemove(IReadOnlyList<AllianceBuildingBehaviour> removed)
    {
        KingdomBehaviourBroadcaster.Remove([.. removed]);
        foreach (var view in removed)
        {
            view.Release();
        }
    }

    // A view pooled away and made again gets back its selection and focus.
    protected override void OnInitialize(AllianceBuilding entity, AllianceBuildingBehaviour behaviour)
    {
        if (behaviour.IsDestroyed || behaviour.SceneObject.IsDestroyed)
        {
            return;
        }

        behaviour.Initialize(entity, Logger.Reporter);
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedAllianceBuilding, entity))
        {
            entity.Select();
            behaviour.SelectEffect.SelectionListener.Selected = true;
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedAllianceBuilding, entity))
        {
            entity.Focus();
            behaviour.SelectEffect.FocusListener.Focus = true;
        }
    }

    protected override void OnUpdateActive(IEnumerable<AllianceBuildingBehaviour> staying)
    {
    }

    protected override void OnEnabled() => Follow(true);

    protected override void OnDisabled() => Follow(false);

    private void Follow(bool follow)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        manager.OnRemove -= Remove;
        manager.OnUpsert -= OnManagerUpsert;
        if (follow)
        {
            manager.OnRemove += Remove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }

    private void OnManagerUpsert(IReadOnlyList<AllianceBuilding> upserted)
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        var zoom = FieldCameraBehaviour.ZoomRate;
        _near.Clear();
        foreach (var building in upserted)
        {
            if (InSight(building, center, zoom))
            {
                _near.Add(building);
            }
        }

        Create(_near);
    }
}
