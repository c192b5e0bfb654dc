namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The notices left over a window's head, each with the reason; a notice's name alone lists every case of that notice.
/// Each is a fault still to mend, listed so that a new case of the kind fails at once.
/// </summary>
public static class NoticesLeftOverWindows
{
    private const string SmallWindowInTheMiddle =
        "to mend: a small window standing in the screen's middle has its head where the notice band stands; the band moves clear of the heads the game itself finds, which miss this one";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["NoticeMessage over GarrisonManagement:UI/sys_frame/sys_panel/sys_prosperity_row/sys_prosperity_title"] = SmallWindowInTheMiddle,
        ["NoticeMessage over Tooltip:UI/sys_bg_img/sys_panel/sys_title_txt"] = SmallWindowInTheMiddle,
        ["NoticeMessage (the answer to a tap in it) over Tooltip:UI/sys_bg_img/sys_panel/sys_title_txt"] = SmallWindowInTheMiddle,
    };
}
