using System.Numerics;

namespace Varnis.Client;

/// <summary>
/// What a test troop is made of and how it moves, handed whole (copied) to the prototype move and attack models.
/// </summary>
public readonly record struct TempTroopModelInfo
{
    /// <summary>How far short of the target a move stops, in tiles.</summary>
    public float ArrivalDistance { get; init; }

    public string FootmanPrefabPath { get; init; }

    public long FootmanQuantity { get; init; }

    public string GuardianPrefabPath { get; init; }

    public bool HeroIsRanged { get; init; }

    /// <summary>A template path of the leader, or a bare hero key.</summary>
    public string HeroPrefabPath { get; init; }

    public string IndicatorLayerName { get; init; }

    /// <summary>The side whose colour the route line takes.</summary>
    public TeamType IndicatorType { get; init; }

    public string RangedPrefabPath { get; init; }

    public long RangedQuantity { get; init; }

    public string RiderPrefabPath { get; init; }

    public long RiderQuantity { get; init; }

    public string RootPrefabPath { get; init; }

    public string SiegeWeaponPrefabPath { get; init; }

    public long SiegeWeaponQuantity { get; init; }

    public Vector3 TargetPosition { get; init; }

    /// <summary>Seconds of travel per world unit.</summary>
    public float TimePerTile { get; init; }

    public string TroopLayerName { get; init; }

    public bool UseGuidian { get; init; }

    public bool UseLeader { get; init; }

    /// <summary>Soldiers of the four kinds together.</summary>
    public long TroopQuantity => FootmanQuantity + RangedQuantity + RiderQuantity + SiegeWeaponQuantity;
}
