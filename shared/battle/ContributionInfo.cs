using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>A division's contribution by troop kind and tier; it travels with the battle rules.</summary>
public sealed class ContributionInfo
{
    public float ContributionPower { get; set; }

    public long DivisionId { get; set; }

    public int Tier { get; set; }

    public TroopType TroopType { get; set; }
}
