using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The ranged soldiers and siege weapons of a troop formation's rows, borrowed from their pools.</summary>
public sealed class TroopsRange : Behaviour
{
    public const string RangedPoolRoot = "TroopRangedPool";
    public const string SiegeweaponPoolRoot = "TroopSiegeweaponPool";
    public const string RangedTemplate = "sol/common_arc";
    public const string SiegeweaponTemplate = "sol/common_art";
    public const int RangedPageSize = 32;
    public const int SiegeweaponPageSize = 8;

    /// <summary>Makes the ranged and siege weapon pools if they do not exist yet.</summary>
    public static void CreatePool()
    {
        GetRangedPool();
        GetSiegeweaponPool();
    }

    public static ObjectPool<SceneObject> GetRangedPool() => TroopUnitPools.Get(RangedPoolRoot, RangedTemplate, RangedPageSize);

    public static ObjectPool<SceneObject> GetSiegeweaponPool() => TroopUnitPools.Get(SiegeweaponPoolRoot, SiegeweaponTemplate, SiegeweaponPageSize);
}
