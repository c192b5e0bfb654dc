/*
 * Shows one other player and offers mail, friend, block, alliance and statistics actions on them.
 * The caller puts the player in UiParameterContainer.User before opening; activation copies that
 * into a field, which the redraw and the button handlers then read. Relation buttons only send a
 * request: their visibility changes when a redraw reads the player's friend state again. Handlers
 * are registered once at initialization, so they look the player up at each click.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Another player's lord, read only: picture, name, level, power, alliance, motto, kingdom, castle level and kills.
/// Its texts are the other player's own and are shown plain; a value the client does not hold shows empty.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class LordInfoElse : MainUiBehaviour
{
    public const string Thumbnail = "sys_lord_thumbnail_img";
    public const string NameText = "sys_name_txt";
    public const string LevelText = "sys_level_txt";
    public const string PowerText = "sys_power_txt";
    public const string AllianceText = "sys_alliance_name_txt";
    public const string MottoText = "sys_motto_txt";
    public const string KingdomText = "sys_sever_txt";
    public const string CastleLevelText = "sys_castle_level_txt";
    public const string KillText = "sys_kill_number_txt";
    public const string MailButton = "sys_mail_btn";
    public const string FriendButton = "sys_add_friend_btn";
    public const string AcceptFriendButton = "sys_accept_friend_btn";
    public const string BlockButton = "sys_block_btn";
    public const string UnblockButton = "sys_unblock_btn";
    public const string StatisticsButton = "sys_kill_change_btn";
    public const string AllianceButton = "sys_alliance_btn";

    /// <summary>
    /// Set only on activation, so a later change of the shared parameter does not alter whom the
    /// buttons act on.
    /// </summary>
    private User? _user;

    /// <summary>The player shown.</summary>
    public User? Shown => _user;

    protected override void OnInitialize()
    {
        ParameterCenter.UserRequired = true;
        Listener.LordListening = true;
        Listener.PowerListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        // The relation buttons must follow the reply to their own request, which changes only friend records.
        Listener.FriendListening = true;
        // The chat opener gets the instance id as its third argument, after two nulls. Without a
        // shown player the click does nothing and the window stays open.
        AddButtonClickHandler(MailButton, () =>
        {
            if (_user is { } user)
            {
                PlayCommand<PrivateChattingOpener>(null, null, user.Record.InstanceId);
                Close();
            }
        });
        AddButtonClickHandler(FriendButton, () => SendAbout(static id => new FriendFollowing { UserInstanceId = id }));
        // Accepting sends the same follow request as asking does; the two buttons differ only in
        // when they are visible.
        AddButtonClickHandler(AcceptFriendButton, () => SendAbout(static id => new FriendFollowing { UserInstanceId = id }));
        AddButtonClickHandler(BlockButton, () => SendAbout(static id => new FriendBlocking { UserInstanceId = id }));
        AddButtonClickHandler(UnblockButton, () => SendAbout(static id => new FriendUnblocking { UserInstanceId = id }));

        // The window closes only when the alliance window reports that it opened; a player without
        // an alliance passes null.
        AddButtonClickHandler(AllianceButton, () =>
        {
            if (AllianceInfoElse.OpenFor(_user?.AllianceCenter.Active))
            {
                Close();
            }
        });
        AddButtonClickHandler(StatisticsButton, () =>
        {
            // Written before the popup opens, because the shared parameter may by now hold someone
            // else.
            UiParameterContainer.User = _user;
            UiSystem.Required.Open<OtherLordStatisticsInfoPopup>();
        });
        OnActivated += () =>
        {
            // UserProfileOpener may first open the window with null here, when the client does not
            // yet know the player, and opens it again with the user once the reply is in.
            // Returning false reports that there is nobody to show.
            _user = UiParameterContainer.User;
            return _user is not null;
        };
        OnUpdate += Redraw;
    }

    /// <summary>Sends a relation request about the shown player; nothing without one.</summary>
    private void SendAbout<T>(Func<long, T> request)
        where T : Packet
    {
        if (_user is { } user)
        {
            SendAndWait(request(user.Record.InstanceId));
        }
    }

    private void Redraw()
    {
        if (_user is not { } user)
        {
            return;
        }

        UserProfileImageLoader.Set(user, FindAll<Image>(Thumbnail));
        SetLabelPlainText(NameText, user.Name.NickName);
        // Without a lord the whole label is empty, unlike the kingdom and castle labels, which
        // keep the fixed words of their format.
        SetLabelText(LevelText, user.LordCenter.Active is { } lord ? string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_lord_level_format"), lord.LevelupCenter.Level) : string.Empty);
        SetLabelText(PowerText, user.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(AllianceButton, user.AllianceCenter.Active is not null);
        DrawRelationButtons(user);
        if (user.AllianceCenter.Active is { } alliance)
        {
            SetLabelPlainText(AllianceText, "[" + alliance.Record.Code + "] " + alliance.Record.Name);
            // Both branches set the colour, since the label keeps the last one: without this, a
            // player with an alliance would stay muted after one without.
            SetLabelColor(AllianceText, UiLook.Text);
        }
        else
        {
            SetLabelText(AllianceText, LocaleStringSystem.Text(LordProfile.NoAllianceKey));
            SetLabelColor(AllianceText, UiLook.MutedText);
        }

        SetLabelPlainText(MottoText, user.Record.Motto);
        SetLabelText(KingdomText, Format("$str_value_format_label_kingdom", user.KingdomCenter.Active?.Record.Number.ToString(CultureInfo.CurrentCulture)));
        SetLabelText(CastleLevelText, Format("$str_value_format_label_castle_level", user.CastleCenter.Active?.Record.Level.ToString(CultureInfo.CurrentCulture)));
        SetLabelText(KillText, user.StatisticsCenter.KillCount.ToString("N0", CultureInfo.CurrentCulture));
    }

    private void DrawRelationButtons(User user)
    {
        var relation = user.FriendCenter;
        var other = user.Record.InstanceId != My.UserInstanceId;
        SetActive(FriendButton, other && relation.Requestable);
        SetActive(AcceptFriendButton, relation.Accepable);
        // Block and unblock test opposite values, so exactly one of them shows for another player
        // and neither for the local player.
        SetActive(BlockButton, other && !relation.Blocking);
        SetActive(UnblockButton, other && relation.Blocking);
    }

    /// <summary>
    /// A null value becomes empty text inside the localized format, so only the number is missing
    /// from the label.
    /// </summary>
    private static string Format(string key, string? value) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), value ?? string.Empty);
}
