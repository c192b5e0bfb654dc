/*
 * Checks the banner over a chat bubble: whether it shows, and with which icon, colours and title.
 * The constructor imports a distinct colour for the banner codes, Marks lists the expected look by
 * kind of shared line, and Shown puts one such line in the kingdom room and returns its row.
 * Colours are compared through Coloured, which rebuilds what the constructor imported. A last case
 * covers the lines that must have no banner.
 */
using Engine.Graphics;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>One line in the kingdom room 806, by player 9606 or by the local player, and the banner over its bubble.</summary>
public sealed class ChatMessageSharedMarkTests : IDisposable
{
    /// <summary>
    /// Marks the boss line in the background column. Its colour is fixed and not taken from the
    /// colour table, so it must not be passed to Coloured.
    /// </summary>
    private const string Boss = "boss";

    // Each banner colour code of the colour table, with a colour of its own.
    private static readonly string[] ColourCodes =
    [
        "chat_win_title_bg", "chat_win_title_txt", "chat_lose_title_bg", "chat_lose_title_txt", "chat_scout_title_bg", "chat_scout_title_txt",
        "chat_share_position_title_bg", "chat_share_position_title_txt", "chat_request_title_bg", "chat_request_title_txt",
    ];

    private readonly GameHost _game = new();

    public ChatMessageSharedMarkTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        // Red is position times 20, from 20 for the first code (#144080) to 200 for the tenth
        // (#C84080), so two swapped codes give different colours. More than twelve codes would
        // overflow the two hex digits and the byte.
        Import(DataManager.Instance!.DataCaches.Color, [.. ColourCodes.Select(static (code, i) => Row<ColorData>(("Key", 9100 + i), ("ColorCode", code), ("ColorHexadecimal", $"#{(i + 1) * 20:X2}4080")))]);
    }

    /// <summary>
    /// Uses the same reckoning as the import. A code not in the list gives red 0, which matches no
    /// imported row, so a misspelt code fails instead of passing.
    /// </summary>
    private static Color Coloured(string code) => Color.FromBytes((byte)((Array.IndexOf(ColourCodes, code) + 1) * 20), 0x40, 0x80);

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The summary is a text key, and it alone differs between the mail cases, so it decides the
    /// banner's colours and title. It goes into the markup unescaped, so pass keys only.
    /// </summary>
    private static string MailLink(string summary) =>
        $"<ChatContentMailLink><AllianceCode>WLF</AllianceCode><Content>{summary}</Content><Name>Bob</Name></ChatContentMailLink>";

    /// <summary>
    /// Stores the writer before the line and opens the window last. Single holds a case to one line
    /// in the room.
    /// </summary>
    private ChatMessageEntry Shown(ChatMessageContentType type, string? content, string message, bool mine)
    {
        var room = new KingdomRoomLines(_game);
        room.KnownWriter(vip: 0);
        room.Line(type, mine, TimeSpan.Zero, content, message);
        return room.Open().MessageRows.Single();
    }

    /// <summary>
    /// A null colour code means the control stays white, and a null result key means the title
    /// stands alone. A won rally is titled as a rally report, but a lost one as a battle report. A
    /// mail summary of no known kind still gets the mail icon, with its own text as the title and
    /// no colours.
    /// </summary>
    public static TheoryData<ChatMessageContentType, string?, bool, string, string?, string?, string, string?> Marks => new()
    {
        // type, content, mine, icon, background code, text code, title key, result key
        { ChatMessageContentType.MailLink, MailLink("$str_chat_share_msg_rally_attack_win"), false, ChatMessageEntry.MailShareIcon, "chat_win_title_bg", "chat_win_title_txt", "$str_mail_main_title_rally_report", "$str_mail_list_title_battle_victory" },
        { ChatMessageContentType.MailLink, MailLink("$str_chat_share_msg_rally_attack_lose"), false, ChatMessageEntry.MailShareIcon, "chat_lose_title_bg", "chat_lose_title_txt", "$str_mail_main_title_battle_report", "$str_mail_list_title_battle_defeated" },
        { ChatMessageContentType.MailLink, MailLink("$str_chat_share_msg_pvp_defense_win"), true, ChatMessageEntry.MailShareIcon, "chat_win_title_bg", "chat_win_title_txt", "$str_mail_main_title_battle_report", "$str_mail_list_title_battle_victory" },
        { ChatMessageContentType.MailLink, MailLink("$str_chat_share_msg_scout_complete"), false, ChatMessageEntry.MailShareIcon, "chat_scout_title_bg", "chat_scout_title_txt", "$str_mail_main_title_scout_report", null },
        { ChatMessageContentType.MailLink, MailLink("$str_chat_share_msg_other"), false, ChatMessageEntry.MailShareIcon, null, null, "$str_chat_share_msg_other", null },
        {
            ChatMessageContentType.HexLink, "<ChatContentHexLink><Hex><X>5</X><Y>6</Y></Hex><Message>here</Message><Parameters /></ChatContentHexLink>", true,
            ChatMessageEntry.PositionShareIcon, "chat_share_position_title_bg", "chat_share_position_title_txt", "$str_chat_title_location_sharing", null
        },
        {
            ChatMessageContentType.ResourceRequest, "<ChatContentResourceRequest><Record><FillAmount>50</FillAmount><RequestAmount>50</RequestAmount></Record></ChatContentResourceRequest>", false,
            ChatMessageEntry.RequestIcon, "chat_request_title_bg", "chat_request_title_txt", "$str_chat_title_resource_request", null
        },
        { ChatMessageContentType.BossMonsterALink, "<Hex><X>12</X><Y>34</Y></Hex>", false, ChatMessageEntry.AlertIcon, Boss, null, "", null },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_shared_item_shows_its_banner_with_its_icon_colours_and_title(
        ChatMessageContentType type, string? content, bool mine, string icon, string? background, string? text, string title, string? result)
    {
        var row = Shown(type, content, "Boss at {0}", mine);

        // The check is for the exact class, so one's own line in another player's row fails even
        // where the banner looks right.
        Assert.IsType(mine ? typeof(ChatMessageMyEntry) : typeof(ChatMessageOtherEntry), row);
        Assert.True(row.Find(ChatMessageEntry.AlertBackground) is { ActiveSelf: true }, "no banner");
        string[] icons = [ChatMessageEntry.MailShareIcon, ChatMessageEntry.PositionShareIcon, ChatMessageEntry.RequestIcon, ChatMessageEntry.AlertIcon];
        // Collects the active icons among the four and expects just the one, so a second icon left
        // on fails too.
        Assert.Equal([icon], icons.Where(name => row.Find(name) is { ActiveSelf: true }));
        // Three ways to a background: the boss line's fixed colour, white where the table gives no
        // code, and otherwise the imported colour.
        var expectedBackground = background switch
        {
            Boss => Color.FromBytes(68, 63, 36),
            null => Color.White,
            _ => Coloured(background),
        };
        Assert.Equal(expectedBackground, row.Find<Image>(ChatMessageEntry.AlertBackground)!.Color);
        Assert.Equal(text is null ? Color.White : Coloured(text), row.Find<TextLabel>(ChatMessageEntry.AlertText)!.Color);
        // Where there is a result, the title text is a pattern that takes the result's text, as in
        // a battle report ending in victory or defeat. Without one, formatting is skipped and the
        // title is compared as it stands.
        var expectedTitle = result is null ? LocaleStringSystem.Text(title) : string.Format(LocaleStringSystem.Text(title), LocaleStringSystem.Text(result));
        Assert.Equal(expectedTitle, row.Find<TextLabel>(ChatMessageEntry.AlertText)!.Text);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_typed_line_or_a_blocked_senders_line_has_no_banner(bool megaphone, bool blocked)
    {
        if (blocked)
        {
            // Has to be stored before Shown opens the window, so that the row is drawn with the
            // sender already blocked.
            Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 962, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = KingdomRoomLines.Writer, Relationship = FriendRelationshipType.Blocking }]);
        }

        // The blocked case uses a shared position, a kind of line that has a banner in Marks, so
        // its absence comes from the blocking and not from the kind of line.
        var row = blocked
            ? Shown(ChatMessageContentType.HexLink, "<ChatContentHexLink><Hex><X>5</X><Y>6</Y></Hex><Message>here</Message><Parameters /></ChatContentHexLink>", "", mine: false)
            : Shown(megaphone ? ChatMessageContentType.Megaphone : ChatMessageContentType.Plain, null, "hello", mine: false);

        // The banner must be there but switched off; a control that cannot be found fails as well.
        Assert.True(row.Find(ChatMessageEntry.AlertBackground) is { ActiveSelf: false });
    }
}
