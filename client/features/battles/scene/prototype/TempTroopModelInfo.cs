using System.Numerics;

namespace Varnis.Client;

/// <summary>
/// What a test troop is made of and how it moves, handed whole (copied) to the prototype move and attack models.
/// </summary>
public readonly record struct TempTroopModelInfo
{
    private readonly float arrivalDistance;
    private readonly long footmanQuantity;
    private readonly string indicatorLayerName;
    private readonly TeamType indicatorType;
    private readonly long rangedQuantity;
    private readonly long riderQuantity;
    private readonly long siegeWeaponQuantity;
    private readonly string troopLayerName;
    private readonly bool useGuidian;
    private readonly bool useLeader;

    /// <summary>How far short of the target a move stops, in tiles.</summary>
    public float ArrivalDistance { get => arrivalDistance; init => arrivalDistance = value; }

    public string FootmanPrefabPath { get; init; }

    public long FootmanQuantity { get => footmanQuantity; init => footmanQuantity = value; }

    public string GuardianPrefabPath { get; init; }

    public bool HeroIsRanged { get; init; }

    /// <summary>A template path of the leader, or a bare hero key.</summary>
    public string HeroPrefabPath { get; init; }

    public string IndicatorLayerName { get => indicatorLayerName; init => indicatorLayerName = value; }

    /// <summary>The side whose colour the route line takes.</summary>
    public TeamType IndicatorType { get => indicatorType; init => indicatorType = value; }

    public string RangedPrefabPath { get; init; }

    public long RangedQuantity { get => rangedQuantity; init => rangedQuantity = value; }

    public string RiderPrefabPath { get; init; }

    public long RiderQuantity { get => riderQuantity; init => riderQuantity = value; }

    public string RootPrefabPath { get; init; }

    public string SiegeWeaponPrefabPath { get; init; }

    public long SiegeWeaponQuantity { get => siegeWeaponQuantity; init => siegeWeaponQuantity = value; }

    public Vector3 TargetPosition { get; init; }

    /// <summary>Seconds of travel per world unit.</summary>
    public float TimePerTile { get; init; }

    public string TroopLayerName { get => troopLayerName; init => troopLayerName = value; }

    public bool UseGuidian { get => useGuidian; init => useGuidian = value; }

    public bool UseLeader { get => useLeader; init => useLeader = value; }

    /// <summary>Soldiers of the four kinds together.</summary>
    public long TroopQuantity => FootmanQuantity + RangedQuantity + RiderQuantity + SiegeWeaponQuantity;
}
