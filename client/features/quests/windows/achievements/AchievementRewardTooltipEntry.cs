using System.Globalization;
using System.Text;

namespace Varnis.Client.UI;

/// <summary>One tier line of an achievement group's tooltip: its stars, its description and its rewards.</summary>
public sealed class AchievementRewardTooltipEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string DescriptionText = "sys_desc";
    private const char Star = '★';

    public string? Description { get; set; }

    public RewardManipulator[] RewardManipulator { get; set; } = [];

    public int Tier { get; set; }

    public string GetTierStarsText() => new(Star, Math.Max(Tier, 0));

    /// <summary>The description, then a line per reward: its name alone below 2, else with the quantity in thousands; every line ends with a break.</summary>
    public string GetDescriptionText()
    {
        var text = new StringBuilder();
        text.Append(Description).Append('\n');
        foreach (var reward in RewardManipulator)
        {
            var title = LocaleStringSystem.Text(reward.Title);
            text.Append(reward.Quantity < 2 ? title : string.Format(CultureInfo.CurrentCulture, "{0} x{1:N0}", title, reward.Quantity)).Append('\n');
        }

        return text.ToString();
    }

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetLabelText(TitleText, GetTierStarsText());
        SetLabelText(DescriptionText, GetDescriptionText());
        return true;
    };
}
