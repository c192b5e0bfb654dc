/*
 * Draws one festival in the event corner and passes a click on to its owner. EventButton sets
 * Festival and subscribes before it calls Open, then redraws the dot on its own ticks.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A festival's banner in the HUD: its picture and name, and a red dot counting its open milestones.</summary>
public sealed class EventButtonBannerEntry : SubUiBehaviour
{
    public const string BackgroundButton = "sys_background_btn";
    public const string TitleText = "sys_title_txt";
    public const string BannerImage = "sys_banner_img";
    public const string RedDot = "sys_festival_reddot_image";
    public const string RedDotCount = "sys_festival_reddot_count_text";

    public event Action<Festival>? OnSelectFestival;

    public Festival? Festival { get; set; }

    public void DrawRedDot()
    {
        // A missing festival counts as 0, which hides the dot; the label is still written, as "0".
        var count = Festival?.RewardFlagCenter.GettableCount ?? 0;
        SetActiveKnown(RedDot, count > 0);
        SetLabelPlainText(RedDotCount, count.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(BackgroundButton, () =>
        {
            if (Festival is { } festival)
            {
                OnSelectFestival?.Invoke(festival);
            }
        });
        OnUpdate += () =>
        {
            SetLabelText(TitleText, LocaleStringSystem.Text(Festival?.Data?.DisplayName ?? string.Empty));
            FestivalPictures.Show(this, BannerImage, Festival?.Data?.BtnBgImagePath);
            DrawRedDot();
        };
    }

    /// <summary>
    /// Clears the whole subscriber list, so a row opened again does not call its previous handler
    /// beside the new one.
    /// </summary>
    protected override void DropReportListeners() => OnSelectFestival = null;
}
