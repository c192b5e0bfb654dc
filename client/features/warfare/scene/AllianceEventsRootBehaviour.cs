using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the alliance events: every event gets a pooled, empty object at the closest zoom, wherever it aims.</summary>
public sealed class AllianceEventsRootBehaviour : GenericRootBehaviour<AllianceEvent, AllianceEventBehaviour>
{
    private readonly List<AllianceEvent> _inViewport = [];

    public override IEnumerable<AllianceEvent> AllEntities => Manager?.All ?? [];

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => 8;

    private static AllianceEventManager? Manager => GameManager.Required.Managers.AllianceEventManager;

    // Every event, copied into one kept list from the manager's view, which a sequence would box at every sync.
    protected override IEnumerable<AllianceEvent> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        _inViewport.Clear();
        foreach (var allianceEvent in Manager?.All ?? [])
        {
            _inViewport.Add(allianceEvent);
        }

        return _inViewport;
    }

    protected override bool IsTerminated(AllianceEventBehaviour behaviour) => throw new NotImplementedException();

    protected override void OnAdd(IReadOnlyList<AllianceEventBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void OnRemove(IReadOnlyList<AllianceEventBehaviour> removed)
    {
        KingdomBehaviourBroadcaster.Remove([.. removed]);
        foreach (var view in removed)
        {
            view.Release();
        }
    }

    protected override void OnInitialize(AllianceEvent entity, AllianceEventBehaviour behaviour) => behaviour.Initialize(entity, Logger.Reporter);

    protected override void OnUpdateActive(IEnumerable<AllianceEventBehaviour> staying)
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
        manager.OnUpsert -= Create;
        if (follow)
        {
            manager.OnRemove += Remove;
            manager.OnUpsert += Create;
        }
    }
}
