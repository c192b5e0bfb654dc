using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The scouted troops of one tier: the tier, and each troop's name and count.</summary>
public sealed class ArticleScoutTroopByTier : SubUiBehaviour
{
    public const string TierText = "sys_tier_txt";
    public const string TroopsText = "sys_troops_txt";

    public int Tier { get; set; }

    public IReadOnlyList<TroopDisplayElement> Troops { get; set; } = [];

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelText(TierText, "$str_ui_mail_troop_tier", Tier.ToString(CultureInfo.CurrentCulture));
        SetLabelText(TroopsText, string.Join("\n", Troops.Select(static t =>
            LocaleStringSystem.Text(t.TroopData?.DisplayName ?? string.Empty) + "  " + t.TroopCount.ToString("N0", CultureInfo.CurrentCulture))));
    };

    /// <summary>The troops' rows, one per tier, highest tier first; troops without a table row stand at tier 0.</summary>
    public static void Fill(SubUiBehaviour block, string list, IEnumerable<TroopDisplayElement> troops)
    {
        block.List.Clear<ArticleScoutTroopByTier>(list);
        foreach (var tier in troops.GroupBy(static t => t.TroopData?.Tier ?? 0).OrderByDescending(static g => g.Key))
        {
            block.List.Add<ArticleScoutTroopByTier>(list, row =>
            {
                row.Tier = tier.Key;
                row.Troops = [.. tier];
            })?.Open();
        }
    }
}
