using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The starter package icon, with the time left as a starter as hours:minutes:seconds.</summary>
public sealed class EventIconStarterPackEntry : EventButtonEntry
{
    public const string RemainTimeText = "sys_remain_time_txt";

    /// <summary>Whether the icon belongs in the corner: the player is a starter and a starter product is on sale.</summary>
    public static bool Shown => My.User?.StarterCenter is { IsStarter: true, RemainStarterProduct: true };

    /// <summary>Whole hours (past 99 with all their digits), then minutes and seconds; zeros once the time is over.</summary>
    public static string Format(TimeSpan left) => string.Format(
        CultureInfo.InvariantCulture,
        "{0:D2}:{1:D2}:{2:D2}",
        Math.Max(0L, (long)left.TotalHours),
        Math.Max(0, left.Minutes),
        Math.Max(0, left.Seconds));

    protected override void OnButtonClick() => UiSystem.Required.Open<StarterPackagePopup>();

    protected override void OnEveryTick() => SetLabelText(RemainTimeText, Format(My.User?.StarterCenter.RemainTime ?? TimeSpan.Zero));
}
