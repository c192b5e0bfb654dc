using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The world scene's root of the world bosses, shown at the nearest zoom within sight of the camera. A removed boss's
/// view is let go at once but goes back to the pool only when its escape has played.
/// </summary>
public sealed class BossMonsterAsRootBehaviour : GenericRootBehaviour<BossMonsterA, BossMonsterABehaviour>
{
    private readonly List<BossMonsterA> _inViewport = [];

    // Each refresh of the map upserts the bosses in view again: those in sight are gathered into a kept list.
    private readonly List<BossMonsterA> _upsertedNear = [];

    public override IEnumerable<BossMonsterA> AllEntities => Manager?.All ?? [];

    public override ViewLayerType? FilterLevel => ViewLayerType.Layer2;

    public override int PoolingCount => 26;

    // A boss's model follows its kind and quadrant: a free view that holds it keeps it.
    protected override Func<BossMonsterA, string> KindOf { get; } = static boss => boss.PrefabPath;

    protected override Func<BossMonsterABehaviour, string?> ShownKind { get; } = static view => view.Actor?.Path;

    private static BossMonsterAManager? Manager => GameManager.Required.Managers.BossMonsterAManager;

    // One list, filled again at every call: the base walks it at once.
    protected override IEnumerable<BossMonsterA> GetAllEntitiesInViewport(Hex center, float zoomRate)
    {
        _inViewport.Clear();
        if (Manager is { } manager)
        {
            foreach (var boss in manager.All)
            {
                if (InSight(boss, center, zoomRate))
                {
                    _inViewport.Add(boss);
                }
            }
        }

        return _inViewport;
    }

    protected override bool IsTerminated(BossMonsterABehaviour behaviour) => behaviour.Terminated;

    protected override void OnAdd(IReadOnlyList<BossMonsterABehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void OnInitialize(BossMonsterA entity, BossMonsterABehaviour behaviour)
    {
        if (behaviour.IsDestroyed || behaviour.SceneObject.IsDestroyed)
        {
            return;
        }

        behaviour.Initialize(entity, Logger.Reporter);
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedBossMonsterA, entity))
        {
            entity.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedBossMonsterA, entity))
        {
            entity.Focus();
        }
    }

    protected override void OnRemove(IReadOnlyList<BossMonsterABehaviour> removed)
    {
        KingdomBehaviourBroadcaster.Remove([.. removed]);
        foreach (var view in removed)
        {
            view.Release();
        }
    }

    protected override void OnUpdateActive(IEnumerable<BossMonsterABehaviour> staying)
    {
    }

    protected override void OnEnabled() => Follow(true);

    protected override void OnDisabled() => Follow(false);

    private static bool InSight(BossMonsterA boss, Hex center, float zoomRate) => boss.Hex.GetCubeDistance(center) <= zoomRate * NearSitesRootBehaviour<BossMonsterA, BossMonsterADataRecord, BossMonsterABehaviour>.ViewTiles;

    private void Follow(bool follow)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        manager.OnRemove -= OnManagerRemove;
        manager.OnUpsert -= OnManagerUpsert;
        if (follow)
        {
            manager.OnRemove += OnManagerRemove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }

    private void OnManagerRemove(IReadOnlyList<BossMonsterA> removed) => DelayedRemove(removed);

    private void OnManagerUpsert(IReadOnlyList<BossMonsterA> upserted)
    {
        var center = FieldCameraBehaviour.ScreenCenter;
        var zoom = FieldCameraBehaviour.ZoomRate;
        _upsertedNear.Clear();
        for (var i = 0; i < upserted.Count; i++)
        {
            if (InSight(upserted[i], center, zoom))
            {
                _upsertedNear.Add(upserted[i]);
            }
        }

        Create(_upsertedNear);
    }
}
