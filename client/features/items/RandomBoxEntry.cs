using Varnis.Data;

namespace Varnis.Client;

/// <summary>One thing a box can give: the item or point row, its quantity range and its share of the draws.</summary>
public sealed record RandomBoxEntry(RewardRandomType Type, long DataKey, int MinQuantity, int MaxQuantity, float Ratio)
{
    /// <summary>The word that tells the share: always, high, normal, low or very low.</summary>
    public string ProbabilityKey => ProbabilityKeyOf(Ratio);

    public static string ProbabilityKeyOf(float ratio) => ratio switch
    {
        >= 1f => "$str_ui_always",
        >= 0.75f => "$str_ui_high",
        > 0.25f => "$str_ui_normal",
        _ when (double)ratio > 0.1 => "$str_ui_low",
        _ => "$str_ui_very_low",
    };
}
