using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The footmen and riders of a troop formation's rows, borrowed from their pools.</summary>
public sealed class TroopsMelee : Behaviour
{
    public const string FootmanPoolRoot = "TroopFootmanPool";
    public const string RiderPoolRoot = "TroopRiderPool";
    public const string FootmanTemplate = "sol/common_inf";
    public const string RiderTemplate = "sol/common_cav";
    public const int PageSize = 32;

    /// <summary>Makes the footman and rider pools if they do not exist yet.</summary>
    public static void CreatePool()
    {
        GetFootmanPool();
        GetRiderPool();
    }

    public static ObjectPool<SceneObject> GetFootmanPool() => TroopUnitPools.Get(FootmanPoolRoot, FootmanTemplate, PageSize);

    public static ObjectPool<SceneObject> GetRiderPool() => TroopUnitPools.Get(RiderPoolRoot, RiderTemplate, PageSize);
}
