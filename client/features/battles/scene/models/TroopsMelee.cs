using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The footmen and riders of a troop formation's rows, borrowed from their pools.</summary>
public sealed class TroopsMelee : TroopRowsBehaviour
{
    public const string FootmanPoolRoot = "TroopFootmanPool";
    public const string RiderPoolRoot = "TroopRiderPool";
    public const string FootmanTemplate = "sol/common_inf";
    public const string RiderTemplate = "sol/common_cav";
    public const int PageSize = 32;

    /// <summary>Every row of the current creation has been placed.</summary>
    public bool TotalVisibled { get; set; }

    protected override bool SecondIsSiege => false;

    /// <summary>Makes the footman and rider pools if they do not exist yet.</summary>
    public static void CreatePool()
    {
        GetFootmanPool();
        GetRiderPool();
    }

    public static ObjectPool<SceneObject> GetFootmanPool() => TroopUnitPools.Get(FootmanPoolRoot, FootmanTemplate, PageSize);

    public static ObjectPool<SceneObject> GetRiderPool() => TroopUnitPools.Get(RiderPoolRoot, RiderTemplate, PageSize);

    public override void SetAttack() => Play("attack_1", "attack_1");

    protected override ObjectPool<SceneObject> PoolOf(int kind) => kind == 0 ? GetFootmanPool() : GetRiderPool();

    protected override string PoolRootOf(int kind) => kind == 0 ? FootmanPoolRoot : RiderPoolRoot;

    protected override void BeginCreation() => TotalVisibled = false;

    protected override void EndCreation() => TotalVisibled = true;
}
