using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The ranged soldiers and siege weapons of a troop formation's rows, borrowed from their pools.</summary>
public sealed class TroopsRange : TroopRowsBehaviour
{
    public const string RangedPoolRoot = "TroopRangedPool";
    public const string SiegeweaponPoolRoot = "TroopSiegeweaponPool";
    public const string RangedTemplate = "sol/common_arc";
    public const string SiegeweaponTemplate = "sol/common_art";
    public const int RangedPageSize = 32;
    public const int SiegeweaponPageSize = 8;

    public bool ExistRanged => First.Count > 0;

    public bool ExistSiegeWeapon => Second.Count > 0;

    protected override bool SecondIsSiege => true;

    /// <summary>Makes the ranged and siege weapon pools if they do not exist yet.</summary>
    public static void CreatePool()
    {
        GetRangedPool();
        GetSiegeweaponPool();
    }

    public static ObjectPool<SceneObject> GetRangedPool() => TroopUnitPools.Get(RangedPoolRoot, RangedTemplate, RangedPageSize);

    public static ObjectPool<SceneObject> GetSiegeweaponPool() => TroopUnitPools.Get(SiegeweaponPoolRoot, SiegeweaponTemplate, SiegeweaponPageSize);

    /// <summary>The row's own attack shows which kinds shoot; the units all play their first attack.</summary>
    public override void SetAttack()
    {
        var own = (ExistRanged, ExistSiegeWeapon) switch
        {
            (true, true) => "attack_1",
            (true, false) => "attack_2",
            (false, true) => "attack_3",
            _ => null,
        };
        if (own is not null && AnimationInPlay is { } player)
        {
            player.Trigger = own;
        }

        SetTroopsTrigger("attack_1");
    }

    protected override ObjectPool<SceneObject> PoolOf(int kind) => kind == 0 ? GetRangedPool() : GetSiegeweaponPool();

    protected override string PoolRootOf(int kind) => kind == 0 ? RangedPoolRoot : SiegeweaponPoolRoot;
}
