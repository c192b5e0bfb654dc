/*
 * Draws an achievement's picture, points and stars on activation, so the properties must be set
 * before then; a later change is not drawn until the next activation.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>An achievement's icon with its tier in stars and its points; its button opens the group's tooltip.</summary>
public sealed class AchievementIcon : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string PointText = "sys_achievement_point_text";
    public const string TooltipButton = "sys_tooltip_btn";
    public const int StarCount = 5;

    public string? IconImagePath { get; set; }

    public int RewardPoint { get; set; }

    public int Tier { get; set; }

    /// <summary>
    /// Numbered from 1: StarName(2) gives "sys_star2".
    /// </summary>
    public static string StarName(int n) => string.Format(CultureInfo.InvariantCulture, "sys_star{0}", n);

    protected override void OnInitialize()
    {
        AddButtonClickHandler(TooltipButton, static () => { });
        OnActivated += () =>
        {
            SetImage(IconImage, IconImagePath);
            SetLabelText(PointText, RewardPoint.ToString(CultureInfo.InvariantCulture));
            // Tier 3 shows stars 1 to 3 and hides 4 and 5; tier 0 hides all five.
            for (var i = 1; i <= StarCount; i++)
            {
                SetActive(StarName(i), Tier >= i);
            }

            return true;
        };
    }
}
