using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The face the chat's chosen-player rows share: online mark and picture, the kingdom number when asked, and the
/// name bright while online, dimmed when not.
/// </summary>
public abstract class ChatMemberFaceRow : SubUiBehaviour
{
    public const string Toggle = "sys_toggle";

    public const string OnlineMark = "sys_online_mark";
    public const string OfflineMark = "sys_offline_mark";
    public const string OnlineThumbnail = "sys_online_lord_thumbnail";
    public const string OfflineThumbnail = "sys_offline_lord_thumbnail";
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string KingdomNumberText = "sys_kingdom_number_text";
    public const string NameText = "sys_name_text";

    public static readonly TimeSpan OnlineFor = TimeSpan.FromMinutes(2);

    public bool ShowKingdomNumber { get; set; }

    /// <summary>Online while the last ping is less than 2 minutes old.</summary>
    public static bool Online(User user) => (TimeHelper.UtcNow - ServerTime.AsUtc(user.Record.LatestPingTime)).TotalMinutes < OnlineFor.TotalMinutes;

    /// <summary>The name with alliance code, bright while online and dimmed when not.</summary>
    public static string NameFace(User user, bool online) =>
        "<color=" + (online ? "#D2C7AF" : "#73706A") + ">" + UiRichText.Escape(user.Name.NickNameWithAllianceCode) + "</color>";

    /// <summary>Switches the toggle; a change is heard as a tap's.</summary>
    public void SetSelectStatus(bool isOn) => SetToggle(Toggle, isOn);

    protected void DrawFace(User user)
    {
        var online = Online(user);
        SetActive(OnlineMark, online);
        SetActive(OnlineThumbnail, online);
        SetActive(OfflineMark, !online);
        SetActive(OfflineThumbnail, !online);
        DrawPictureAndName(user, online);
    }

    /// <summary>The picture, the kingdom number when asked, and the name in the colour of <paramref name="online"/>.</summary>
    protected void DrawPictureAndName(User user, bool online)
    {
        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetActive(KingdomNumberText, ShowKingdomNumber);
        if (ShowKingdomNumber && user.KingdomCenter.Active is { } kingdom)
        {
            SetLabelText(KingdomNumberText, "<color=#7888d9>K " + kingdom.Record.Number.ToString(CultureInfo.InvariantCulture) + "</color>");
        }

        SetLabelText(NameText, NameFace(user, online));
    }
}
