namespace Varnis.Shared;

/// <summary>An amount of each of the four resources a troop job spends.</summary>
public readonly record struct TroopCost(long Food, long Wood, long Stone, long Iron)
{
    public bool IsFree => Food <= 0 && Wood <= 0 && Stone <= 0 && Iron <= 0;
}
