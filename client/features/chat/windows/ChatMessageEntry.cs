/*
 * Draws one chat line into a row and turns taps on its links and bubble into actions. The list
 * sets ChatMessage, then Draw fills the labels, on activation or when a row is reused; derived
 * rows call the base Draw first and then add the banner, picture, time and marks through the
 * helpers here. Handlers are attached once, in OnInitialize, and read ChatMessage at the moment of
 * the tap, so a reused row acts on the line it holds now. A row without a line draws nothing and
 * its links do nothing.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What the three chat line rows share: the line and its name and text, the links inside the text and, for the
/// bubbled rows, the time, the banner, the megaphone marks and the copying of a typed line.
/// </summary>
public abstract class ChatMessageEntry : SubUiBehaviour, IChatMessage
{
    /// <summary>
    /// Element names are looked up exactly as written, the "alret" spelling included, so a change
    /// here needs the same change in the row templates.
    /// </summary>
    public const string ContentsText = "sys_contents_text";
    public const string NameText = "sys_name_text";
    public const string TimeText = "sys_time_text";
    public const string LinkText = "sys_link_txt";
    public const string LocationText = "sys_location_text";
    public const string AlertBackground = "sys_alret_bg";
    public const string AlertText = "sys_alret_text";
    public const string MailShareIcon = "sys_alret_icon_01";
    public const string PositionShareIcon = "sys_alret_icon_02";
    public const string RequestIcon = "sys_alret_icon_03";
    public const string AlertIcon = "sys_alret_icon_04";
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string BubbleButton = "sys_chat_bubble_btn";
    public const string TouchMoveNotice = "sys_touch_move_notice";
    public const string MegaphoneImage = "sys_megaphone_img";
    public const string MegaphoneBackground = "sys_megaphone_bg";

    /// <summary>Lines younger than this show the time since they were written, older ones their clock time.</summary>
    public static readonly TimeSpan YoungLineAge = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Used only for ShareAlertType lines that are not mail, position or request shares, which take
    /// their colours from the colour table.
    /// </summary>
    private static readonly Color BossAlertBackground = Color.FromBytes(68, 63, 36);

    private ChatMessage? _chatMessage;

    /// <summary>
    /// Setting the line only switches the bubble; the texts stay as they were until Draw runs. A
    /// null line switches the bubble off.
    /// </summary>
    public ChatMessage? ChatMessage
    {
        get => _chatMessage;
        set
        {
            _chatMessage = value;
            // Only typed lines are copied. A switched-off bubble takes no taps, so the links of shared lines inside it still reach the row.
            if (Find<Button>(BubbleButton) is { } bubble)
            {
                bubble.Enabled = value?.PlainType == true;
            }
        }
    }

    /// <summary>
    /// Both times are in UTC. A line stamped ahead of the clock has a negative age, which the rows'
    /// comparison with YoungLineAge counts as young.
    /// </summary>
    protected static TimeSpan Age(ChatMessage line) => TimeHelper.UtcNow - ServerTime.AsUtc(line.Record.CreateTime);

    /// <summary>
    /// Overrides must call this first, or the row loses its links and its drawing on activation.
    /// Link ids are the names of ChatMessageContentType members, so renaming a member also changes
    /// the id that the message text has to carry.
    /// </summary>
    protected override void OnInitialize()
    {
        AddButtonClickHandler(BubbleButton, TapBubble);
        AddHyperlinkClickHandler(LinkText, nameof(ChatMessageContentType.MailLink), () =>
        {
            if (ChatMessage is { } line)
            {
                PlayCommand<Commands.MailChatShare>(null, null, line);
            }
        });
        // These three kinds of link all lead to the line's own target tile, which is read on the
        // tap; GoTo ignores a tile that is missing.
        foreach (var tileLink in (ReadOnlySpan<ChatMessageContentType>)[ChatMessageContentType.AllianceBuildingBuildComplete, ChatMessageContentType.AllianceBuildingBuildStart, ChatMessageContentType.HexLink])
        {
            AddHyperlinkClickHandler(ContentsText, tileLink.ToString(), () => GoTo(ChatMessage?.ContentTargetTile));
        }

        AddHyperlinkClickHandler(LocationText, nameof(ChatMessageContentType.HexLink), () => GoTo(ChatMessage?.ContentTargetTile));
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.BookmarkLink), () => GoTo(ChatMessage?.ContentTargetBookmarkRow?.TileCenter.Active));
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.BossMonsterALink), () =>
        {
            // Hex.NaN marks a line without a position, so it is ruled out before the tile is
            // looked up.
            if (ChatMessage is { } line && line.Hex != Shared.HexLibrary.Hex.NaN)
            {
                GoTo(GameManager.Required.Managers.TileManager.FindByHex(line.Hex));
            }
        });
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.RallyRequestToCastleAttack), JoinRally);
        AddHyperlinkClickHandler(ContentsText, nameof(ChatMessageContentType.RallyRequestToStrongholdAttack), JoinRally);
        OnActivated += () =>
        {
            Draw();
            return true;
        };
    }

    /// <summary>Shows the line; the list calls it for a reused row too.</summary>
    public virtual void Draw()
    {
        // Returning here leaves the former texts in place. Derived rows repeat the test, since
        // this return does not end their own Draw.
        if (ChatMessage is not { } line)
        {
            return;
        }

        SetLabelWrittenText(ContentsText, line.ChatWindowMessage);
        SetLabelText(LinkText, line.LinkText);
        SetLabelText(LocationText, line.LocationText);
        // The name is a player's own text, so it is escaped to keep markup in it from being read
        // as rich text.
        SetLabelWrittenText(NameText, ChatText.Escape(line.Record.Name));
    }

    /// <summary>The line's clock time on the device ("HH:mm").</summary>
    protected void ShowClockTime(ChatMessage line) =>
        SetLabelTextOverElapsedTime(TimeText, TimeZoneInfo.ConvertTimeFromUtc(ServerTime.AsUtc(line.Record.CreateTime), DeviceClock.LocalZone).ToString("HH:mm", CultureInfo.InvariantCulture));

    protected void SetMegaphoneMarks(ChatMessage line)
    {
        // Both marks are set either way, so a reused row drops those of an earlier megaphone line.
        var megaphone = line.Record.ContentType == ChatMessageContentType.Megaphone;
        SetActive(MegaphoneImage, megaphone);
        SetActive(MegaphoneBackground, megaphone);
    }

    protected void SetPicture(User user) => UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));

    /// <summary>The banner over shared content (reports, positions, requests, alerts); typed and blocked lines have none.</summary>
    protected void SetSharedMark(ChatMessage line)
    {
        // Only the banner's background is switched off; icons, text and colours keep their values
        // until the next shared line sets them.
        if (line.BlockingMessage || line.PlainType)
        {
            SetActive(AlertBackground, false);
            return;
        }

        var alert = line.ShareAlertType || line.ShareAllianceAlertType;
        SetActive(AlertBackground, alert || line.ShareMailType || line.SharePositionType || line.ShareRequestType);
        SetActive(MailShareIcon, line.ShareMailType);
        SetActive(PositionShareIcon, line.SharePositionType);
        SetActive(RequestIcon, line.ShareRequestType);
        // A line that is both an alert and a request shows the request icon alone.
        SetActive(AlertIcon, alert && !line.ShareRequestType);
        // Reset first, because a reused row may still hold the text colour of an earlier position,
        // request or mail line.
        SetLabelColor(AlertText, Color.White);
        var summary = line.ChatMessageSummary;
        if (line.ShareMailType)
        {
            SetMailShareMark(summary);
            return;
        }

        // The first match wins, so a line that is both a position and a request takes the position
        // colours. Alerts match neither arm and keep the white text set above.
        var (background, text) = line switch
        {
            { SharePositionType: true } => ("chat_share_position_title_bg", "chat_share_position_title_txt"),
            { ShareRequestType: true } => ("chat_request_title_bg", "chat_request_title_txt"),
            _ => ((string?)null, (string?)null),
        };
        if (background is not null)
        {
            SetImageColor(AlertBackground, ColorTable.Color(background));
            SetLabelColor(AlertText, ColorTable.Color(text));
        }
        else if (line.ShareAlertType)
        {
            SetImageColor(AlertBackground, BossAlertBackground);
        }

        SetLabelText(AlertText, Localized(summary));
    }

    // A lost rally attack is titled as a battle report, a won one as a rally report.
    private void SetMailShareMark(string summary)
    {
        // The summary key picks colours, title and result together. For example, a lost pvp
        // defence gives the lose colours, the battle report title and the defeated result. A scout
        // report has no result, and an unknown key becomes its own title in white.
        var (background, text, title, result) = summary switch
        {
            "$str_chat_share_msg_rally_attack_win" => ("chat_win_title_bg", "chat_win_title_txt", "$str_mail_main_title_rally_report", "$str_mail_list_title_battle_victory"),
            "$str_chat_share_msg_rally_attack_lose" or "$str_chat_share_msg_pvp_defense_lose" or "$str_chat_share_msg_pvp_attack_lose"
                => ("chat_lose_title_bg", "chat_lose_title_txt", "$str_mail_main_title_battle_report", "$str_mail_list_title_battle_defeated"),
            "$str_chat_share_msg_pvp_defense_win" or "$str_chat_share_msg_pvp_attack_win"
                => ("chat_win_title_bg", "chat_win_title_txt", "$str_mail_main_title_battle_report", "$str_mail_list_title_battle_victory"),
            "$str_chat_share_msg_scout_complete" => ("chat_scout_title_bg", "chat_scout_title_txt", "$str_mail_main_title_scout_report", null),
            _ => (null, null, summary, null),
        };
        SetImageColor(AlertBackground, background is null ? Color.White : ColorTable.Color(background));
        SetLabelColor(AlertText, text is null ? Color.White : ColorTable.Color(text));
        if (result is null)
        {
            SetLabelText(AlertText, Localized(title));
        }
        else
        {
            SetLabelText(AlertText, title, result);
        }
    }

    // A typed line's only link is a blocked sender's notice, which the bubble over it hands on instead of copying.
    private void TapBubble()
    {
        // The type is tested again here, so a line that was not typed is never copied.
        if (ChatMessage is not { PlainType: true } || Find<TextLabel>(ContentsText) is not { } contents)
        {
            return;
        }

        // The bubble lies over the text and gets the tap first, so a link under the pointer has to
        // be passed on by hand.
        if (contents.FindLinkAt(Input.MousePosition) is { } link)
        {
            DeliverHyperlink(ContentsText, link.Id);
            return;
        }

        // Copies what the label shows now, with its escapes turned back into plain characters.
        ClipBoardHelper.Text = UiRichText.Unescape(contents.Text);
    }

    /// <summary>
    /// Accepts null so that link handlers can pass a lookup's result straight in; the chat then
    /// stays open. Otherwise the field becomes the active sub-scene before the chat closes and the
    /// view moves to the tile.
    /// </summary>
    private static void GoTo(Tile? tile)
    {
        if (tile is null)
        {
            return;
        }

        if (SceneSystem.Required.Current is { } scene && scene.ActiveSubScene is not FieldSubScene)
        {
            scene.Active<FieldSubScene>();
        }

        UiSystem.Required.Close<ChatPopup>();
        KingdomObjectSelectionHelper.FocusTo(tile);
    }

    // A rally that has ended is left alone: its line already says so.
    private void JoinRally()
    {
        // Exactly zero time left still counts as running; only a negative remainder stops here.
        if (ChatMessage?.ContentTargetRally is not { } rally || rally.RemainTime < TimeSpan.Zero)
        {
            return;
        }

        UiSystem.Required.Close<ChatPopup>();
        // Set before the window opens, so that the user is already in place when it does.
        UiParameterContainer.User = My.User;
        UiSystem.Required.Open<AllianceWarInfo>();
    }
}
