namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The notices left over a window's head or, unasked, over its body, each with the reason; a notice's name alone lists
/// every case of that notice, its name with the key it was given every case of that key. Each is a fault still to mend
/// or kept as the game tells it, listed so that a new case of the kind fails at once.
/// </summary>
public static class NoticesLeftOverWindows
{
    private const string MarchHome =
        "kept: a march's return is told at once, as the march is removed and ahead of the removal's handlers, over whatever window is open; the band stands clear of the window's head";

    public static readonly IReadOnlyDictionary<string, string> Reasons = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["NoticeMessage ($str_ui_toast_transport_troop_back)"] = MarchHome,
        ["NoticeMessage ($str_ui_toast_occupy_troop_back)"] = MarchHome,
        ["NoticeMessage ($str_ui_toast_collect_troop_back)"] = MarchHome,
        ["NoticeMessage ($str_ui_toast_monster_troop_back)"] = MarchHome,
        ["NoticeMessage ($str_msg_reinforcement_return)"] = MarchHome,
        ["NoticeMessage ($str_ui_toast_user_troop_back)"] = MarchHome,
        ["NoticeMessage ($str_ui_toast_rally_troop_back)"] = MarchHome,
    };
}
