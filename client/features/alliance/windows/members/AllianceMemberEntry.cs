using System.Globalization;
using Engine.UI;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One member row of a member list: picture, level, nickname, power and, for a member of the player's own alliance,
/// online or offline mark and when the member was last seen. A touch opens the member popup beside the row.
/// </summary>
public class AllianceMemberEntry : SubUiBehaviour
{
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string LevelText = "sys_level_txt";
    public const string NameText = "sys_alliance_name_text";
    public const string PowerText = "sys_combat_count_text";
    public const string LastTimeText = "sys_alliance_last_time_text";
    public const string OnlineImage = "sys_online_alarm_image";
    public const string OfflineImage = "sys_offline_alarm_image";
    public const string OnlinePicture = "alliance/member/online";
    public const string OfflinePicture = "alliance/member/offline";
    public const string TouchButton = "sys_touch_btn";

    public AllianceMember? AllianceMember { get; set; }

    /// <summary>
    /// When a player was last seen, from the span since the server last saw them: the text key and its number, or none
    /// for "365+" (also online and a time in the future).
    /// </summary>
    public static (string Key, int Count)? LastSeenUnit(TimeSpan span) => span switch
    {
        { TotalMinutes: >= 2 and < 60 } => ("$str_ui_ago_m", span.Minutes),
        { TotalHours: >= 1 and < 24 } => ("$str_ui_ago_h", span.Hours),
        { TotalDays: >= 1 and < 365 } => ("$str_ui_ago_d", span.Days),
        _ => null,
    };

    public static string LastSeen(TimeSpan span) =>
        LastSeenUnit(span) is { } unit ? string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(unit.Key), unit.Count) : "365+";

    /// <summary>The player's last-seen text now.</summary>
    public static string LastSeen(User user) => LastSeen(TimeHelper.UtcNow - user.Record.LatestPingTime);

    /// <summary>Online: seen by the server within the last two minutes.</summary>
    public static bool IsOnline(User user) => TimeHelper.UtcNow - user.Record.LatestPingTime < AllianceAllianceMemberCenter.ConnectingTime;

    public void SyncInfo() => AllianceMemberEntry_OnUpdate();

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        Listener.LordListening = true;
        Listener.PowerListening = true;
        Listener.UserProfileImageListening = true;
        AddButtonClickHandler(TouchButton, OnEntryClick);
        OnUpdate += AllianceMemberEntry_OnUpdate;
    }

    private void AllianceMemberEntry_OnUpdate()
    {
        if (AllianceMember is not { } member)
        {
            return;
        }

        if (member.UserCenter.Active is not { } user)
        {
            Log.WriteLine("AllianceMemberEntry : AllianceMember.UserCenter.Active is NULL");
            return;
        }

        // A list is drawn before every member's lord has arrived, and the lord's arrival draws the row again: a note for
        // the developer, not a warning.
        if (user.LordCenter.Active is not { } lord)
        {
            Log.WriteDebug("{0}> -_-", SceneObject.Name);
            return;
        }

        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetLabelText(LevelText, lord.LevelupCenter.Level.ToString(CultureInfo.CurrentCulture));
        SetLabelPlainText(NameText, user.Name.NickName);
        SetLabelText(PowerText, user.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        var same = GameManager.Required.Managers.UserManager.CheckSameAlliance(member.Record.AllianceInstanceId);
        var online = IsOnline(user);
        var regular = member.Record.AllianceMemberGrade >= AllianceMemberGrade.R1;
        SetActive(LastTimeText, same && !online);
        if (same && !online)
        {
            SetLabelText(LastTimeText, LastSeen(user));
        }

        SetActive(OnlineImage, same && online && regular);
        SetActive(OfflineImage, same && !online && regular);
    }

    private void OnEntryClick()
    {
        UiParameterContainer.AllianceMemberUIObject = SceneObject;
        if (AllianceMember is not { } member || member.Record.UserInstanceId == My.UserInstanceId)
        {
            return;
        }

        UiParameterContainer.SelectedAllianceMember = member;
        UiSystem.Required.Open<AllianceMemberPopup>(this);
    }
}
