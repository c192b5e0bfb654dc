using Varnis.Data;

namespace Varnis.Shared;

/// <summary>Which experience items feed whom: hero tomes (sub-type "Hero") level heroes, the others the lord.</summary>
public static class ExperienceItems
{
    public const string HeroSubType = "Hero";

    public static bool IsHeroTome(StackableData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.Type == StackableEffecType.GainExp && row.SubType == HeroSubType;
    }
}
