/*
 * Checks how a chat line turns its content type, XML content and raw message into the texts, links
 * and targets the chat shows. Each test takes a line from ChatModelFixture.Line, adds what the
 * result depends on, such as a blocked sender, a translation or a rally, and then reads the line's
 * properties. Content that can't be read as the class its type calls for leads to a fallback, not
 * an exception, and several theories include such input.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Chat.ChatModelFixture;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>No text table is loaded, so a locale key reads as itself; texts filled with figures are given as keys that hold placeholders.</summary>
public sealed class ChatMessageTests : IDisposable
{
    /// <summary>
    /// The two colours are repeated here as literals, L for links and S for system texts, so a
    /// change of either in the rendering has to be made here too.
    /// </summary>
    private const string L = "#26e0d7";
    private const string S = "#B4A582";

    private readonly ChatModelFixture _chat = new();

    public void Dispose() => _chat.Dispose();

    /// <summary>
    /// The columns are type, content and message, followed by the expected summary, overview and
    /// window texts. In a player's text only the opening bracket is escaped, as &amp;lt;, which is
    /// enough to keep a typed tag from working as one. A type outside the enum, here 99, is shown
    /// like a plain message.
    /// </summary>
    public static TheoryData<ChatMessageContentType, string?, string?, string, string, string> Renders => new()
    {
        { ChatMessageContentType.Plain, null, "hi <b>x</b><sprite=3>", "", "hi &lt;b>x&lt;/b>&lt;sprite=3>", "hi &lt;b>x&lt;/b>&lt;sprite=3>" },
        { ChatMessageContentType.Megaphone, null, "loud", "", "loud", "loud" },
        { ChatMessageContentType.HeroLevelUp, null, "as is", "", "as is", "as is" },
        { ChatMessageContentType.RallyRequestToReinforcement, null, "as is", "", "as is", "as is" },
        { (ChatMessageContentType)99, null, "as is", "", "as is", "as is" },
        { ChatMessageContentType.System, null, "$str_sys", "$str_ui_common_system", $"<color={S}>$str_sys</color>", $"<color={S}>$str_sys</color>" },
        {
            ChatMessageContentType.AllianceCreation, "<ChatContentAllianceCreation><AllianceName>Wolves</AllianceName></ChatContentAllianceCreation>", null,
            "$str_chat_title_alliance_creation", $"<color={S}>$str_ui_alliance_join_chat</color>", $"<color={S}>$str_ui_alliance_join_chat</color>"
        },
        {
            ChatMessageContentType.BossMonsterALink, "<Hex><X>12</X><Y>34</Y></Hex>", "Boss at {0}",
            "", $"<link=\"BossMonsterALink\"><u><color={L}>Boss at X:12 Y:34</color></u></link>", $"<link=\"BossMonsterALink\"><u><color={L}>Boss at X:12 Y:34</color></u></link>"
        },
        {
            ChatMessageContentType.HexLink, "<ChatContentHexLink><Hex><X>5</X><Y>6</Y></Hex><Message>{0} and {1}</Message><Parameters><string>a</string><string>b</string></Parameters></ChatContentHexLink>", null,
            "$str_chat_title_location_sharing", $"<link=\"HexLink\"><u><color={L}>a and b</u></link>", $"<link=\"HexLink\"><u><color={L}>a and b</u></link>"
        },
        {
            ChatMessageContentType.HexLink, "<ChatContentHexLink><Message>only {0}</Message><Parameters /></ChatContentHexLink>", null,
            "$str_chat_title_location_sharing", $"<link=\"HexLink\"><u><color={L}>only {{0}}</u></link>", $"<link=\"HexLink\"><u><color={L}>only {{0}}</u></link>"
        },
        {
            ChatMessageContentType.MailLink, "<ChatContentMailLink><AllianceCode>WLF</AllianceCode><Content>$str_chat_share_msg_scout_complete</Content><Name>Bob</Name></ChatContentMailLink>", null,
            "$str_chat_share_msg_scout_complete", "$str_chat_location_name_hud", "$str_chat_location_name"
        },
        {
            ChatMessageContentType.RallyRequestToCastleAttack, "<ChatContentRallyRequest><RallyInstanceId>77</RallyInstanceId></ChatContentRallyRequest>", null,
            "$str_chat_title_ended_rally", "$str_chat_ended_rally", "$str_chat_ended_rally"
        },
        {
            ChatMessageContentType.ResourceRequest, "<ChatContentResourceRequest><Record><FillAmount>50</FillAmount><RequestAmount>50</RequestAmount></Record></ChatContentResourceRequest>", null,
            "$str_chat_title_resource_request", "$str_ui_msg_hud_chatting_resource_request_complete", "$str_ui_msg_chatting_resource_request_complete"
        },
        { ChatMessageContentType.AllianceJoining, "<NotThisClass />", "typed <i>", "$str_chat_title_new_member", "typed &lt;i>", "typed &lt;i>" },
    };

    /// <summary>
    /// Placeholders are filled from the content: the boss link puts X:12 Y:34 into {0}, and the
    /// shared location puts a and b into its own template. With an empty parameter list the
    /// template stays as it is, {0} included. Rally 77 isn't held here, so it reads as ended, and
    /// 50 filled of 50 requested reads as complete. Content of the wrong class falls back to the
    /// escaped message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Renders))]
    public void EachContentType_RendersItsThreeTexts(ChatMessageContentType type, string? content, string? message, string summary, string overview, string window)
    {
        var line = _chat.Line(type, content, message);

        Assert.Equal((summary, overview, window), (line.ChatMessageSummary, line.ChatOverviewMessage, line.ChatWindowMessage));
    }

    [Fact]
    public void AnUnreadableContent_IsWarnedOncePerLine()
    {
        // Listens before the first read, because the content is checked when a text is asked for.
        using var log = new EngineLogLines();
        // The XML breaks off inside UserName and can't be parsed. Two different texts are read,
        // yet one warning is expected, so the line has to remember that its content failed.
        var line = _chat.Line(ChatMessageContentType.AllianceJoining, "<ChatContentAllianceJoining><UserName>", "m");

        _ = line.ChatWindowMessage;
        _ = line.ChatOverviewMessage;

        Assert.Single(log.Containing("IS NOT A ChatContentAllianceJoining"));
    }

    /// <summary>
    /// Both the sender and the type decide. With the player's own membership, System and
    /// AllianceJoining still aren't the player's lines, while AllianceGradeChange is. Membership
    /// 999 isn't held and counts as somebody else's.
    /// </summary>
    [Theory]
    [InlineData(ChatMessageContentType.Plain, MyMembership, true)]
    [InlineData(ChatMessageContentType.AllianceGradeChange, MyMembership, true)]
    [InlineData(ChatMessageContentType.System, MyMembership, false)]
    [InlineData(ChatMessageContentType.AllianceJoining, MyMembership, false)]
    [InlineData(ChatMessageContentType.Plain, OtherMembership, false)]
    [InlineData(ChatMessageContentType.Plain, 999, false)]
    public void MyMessage_IsTheLocalPlayersOwnLine_NeverANotice(ChatMessageContentType type, long member, bool mine)
    {
        Assert.Equal(mine, _chat.Line(type, member: member).MyMessage);
    }

    [Fact]
    public void AnUnknownSender_GivesNoUserAndNoVip()
    {
        var line = _chat.Line(ChatMessageContentType.Plain, member: 999);

        // A membership that can't be found gives zeros and an unblocked line. The next check is
        // the counterpart: the default sender is found and brings its user and VIP level 4.
        Assert.Equal((0L, 0, false), (line.UserInstanceId, line.VipLevel, line.BlockingMessage));
        Assert.Equal((Other, 4), (_chat.Line(ChatMessageContentType.Plain).UserInstanceId, _chat.Line(ChatMessageContentType.Plain).VipLevel));
    }

    [Fact]
    public void ABlockedSender_ReplacesOverviewAndWindow_ButNotTheSummary()
    {
        // The block is looked up from the local player towards the sender. It covers even a System
        // line, but the summary comes from the type and stays.
        _chat.Relation(Me, Other, FriendRelationshipType.Blocking);
        var line = _chat.Line(ChatMessageContentType.System, message: "$str_sys");

        var blocked = "<link=\"blocking\"><u><color=red>$str_ui_chat_blocking_message</color></u></link>";
        Assert.Equal(("$str_ui_common_system", blocked, blocked), (line.ChatMessageSummary, line.ChatOverviewMessage, line.ChatWindowMessage));
        // The one-line form puts the sender's name before the overview text, so the replacement
        // shows up there as well.
        Assert.Equal("other : " + blocked, line.SimpleMessage);
    }

    [Theory]
    [InlineData(null, "loud", "loud")]
    [InlineData("", "loud", "loud")]
    [InlineData("laut <b>", "loud", "loud\n\nlaut &lt;b>")]
    public void APlainLine_ShowsItsTranslationBelow_OnlyWhenThereIsOne(string? translated, string message, string window)
    {
        var line = _chat.Line(ChatMessageContentType.Plain, message: message);
        line.TranslatedChatMessage = translated;
        // Set in each case, so the flag alone adds nothing: there must also be a translated text.
        // That text is escaped like the message and follows it after a blank line, in the window
        // only; the overview keeps the original.
        line.IsTranslated = true;

        Assert.Equal(window, line.ChatWindowMessage);
        Assert.Equal(message, line.ChatOverviewMessage);
    }

    /// <summary>
    /// ScoutMail picks the report's wording, and a report without it counts as a combat report. The
    /// line's type decides whether there are links at all: a HexLink line gets none even with mail
    /// content. The tile 3, 4 leaves no trace because the unloaded text key has no placeholders to
    /// fill.
    /// </summary>
    [Theory]
    [InlineData(ChatMessageContentType.MailLink, "<ChatContentMailLink><ScoutMail>true</ScoutMail><Hex><X>3</X><Y>4</Y></Hex></ChatContentMailLink>", "<link=\"MailLink\">$str_chat_share_btn_scout_report</link>", "<link=\"HexLink\">$str_chat_location_xy</link>")]
    [InlineData(ChatMessageContentType.MailLink, "<ChatContentMailLink />", "<link=\"MailLink\">$str_chat_share_btn_combat_report</link>", "<link=\"HexLink\">$str_chat_location_xy</link>")]
    [InlineData(ChatMessageContentType.HexLink, "<ChatContentMailLink />", "", "")]
    public void LinkAndLocationTexts_AreOnlyForSharedReports(ChatMessageContentType type, string content, string link, string location)
    {
        var line = _chat.Line(type, content);

        Assert.Equal((link, location), (line.LinkText, line.LocationText));
    }

    /// <summary>
    /// A missing coordinate reads as 0 while the other is kept, so X 12 alone gives (12, 0).
    /// Another root element gives (0, 0). So does a document with its own DTD: the entity would
    /// stand for 9, but it is not expanded.
    /// </summary>
    [Theory]
    [InlineData("<Hex><X>12</X><Y>34</Y></Hex>", 12, 34)]
    [InlineData("<Hex><X>12</X></Hex>", 12, 0)]
    [InlineData("", 0, 0)]
    [InlineData("<ChatContentHexLink />", 0, 0)]
    [InlineData("<!DOCTYPE Hex [<!ENTITY x \"9\">]><Hex><X>&x;</X></Hex>", 0, 0)]
    public void APosition_ReadsFromABareHexDocument_ElseZero(string content, int x, int y)
    {
        var hex = _chat.Line(ChatMessageContentType.BossMonsterALink, content).Hex;

        Assert.Equal((x, y), (hex.X, hex.Y));
    }

    /// <summary>
    /// Each type wraps the position in its own root class, but the tile is read the same way. The
    /// last case stands at the edge: 1 and 1000 are still on the map.
    /// </summary>
    [Theory]
    [InlineData(ChatMessageContentType.HexLink, "<ChatContentHexLink><Hex><X>5</X><Y>6</Y></Hex></ChatContentHexLink>", 5, 6)]
    [InlineData(ChatMessageContentType.MailLink, "<ChatContentMailLink><Hex><X>7</X><Y>8</Y></Hex></ChatContentMailLink>", 7, 8)]
    [InlineData(ChatMessageContentType.AllianceBuildingBuildStart, "<ChatContentAllianceBuildingBuildStart><Hex><X>1</X><Y>1000</Y></Hex></ChatContentAllianceBuildingBuildStart>", 1, 1000)]
    public void TheTargetTile_IsTheContentsPosition(ChatMessageContentType type, string content, int x, int y)
    {
        var tile = _chat.Line(type, content).ContentTargetTile!;

        Assert.Equal((x, y), (tile.Hex.X, tile.Hex.Y));
    }

    /// <summary>
    /// One step beyond those edges, at X 0 or Y 1001, the position is off the map. The result is
    /// then a tile object with the outside Hex, not null, and unreadable text gives the same tile.
    /// </summary>
    [Theory]
    [InlineData("<ChatContentHexLink><Hex><X>0</X><Y>6</Y></Hex></ChatContentHexLink>")]
    [InlineData("<ChatContentHexLink><Hex><X>5</X><Y>1001</Y></Hex></ChatContentHexLink>")]
    [InlineData("not xml")]
    public void APositionOffTheMapOrUnreadable_GivesTheTileOutsideIt(string content)
    {
        var tile = _chat.Line(ChatMessageContentType.HexLink, content).ContentTargetTile!;

        Assert.Equal(new Varnis.Shared.HexLibrary.Hex(int.MaxValue), tile.Hex);
    }

    /// <summary>
    /// The order in the content counts: "home" precedes "2nd". A page without rows and content
    /// without a record both give null.
    /// </summary>
    [Theory]
    [InlineData("<ChatContentBookmarkLink><Record><Rows><BookmarkRowRecord><RegisterName>home</RegisterName></BookmarkRowRecord><BookmarkRowRecord><RegisterName>2nd</RegisterName></BookmarkRowRecord></Rows></Record></ChatContentBookmarkLink>", "home")]
    [InlineData("<ChatContentBookmarkLink><Record><Rows /></Record></ChatContentBookmarkLink>", null)]
    [InlineData("<ChatContentBookmarkLink />", null)]
    public void TheBookmarkTarget_IsTheFirstRowOfThePage(string content, string? title)
    {
        Assert.Equal(title, _chat.Line(ChatMessageContentType.BookmarkLink, content).ContentTargetBookmarkRow?.Title);
    }

    [Fact]
    public void ARallyLine_FollowsTheRally()
    {
        var line = _chat.Line(ChatMessageContentType.RallyRequestToStrongholdAttack, "<ChatContentRallyRequest><RallyInstanceId>77</RallyInstanceId></ChatContentRallyRequest>");
        // Added after the line was made and before its texts are read. The same id without a held
        // rally renders as ended in the table above, so this record alone turns the texts to a
        // started rally.
        _chat.Managers.RallyManager.Upsert([new RallyDataRecord { InstanceId = 77 }]);

        Assert.Equal("$str_chat_title_rally_start", line.ChatMessageSummary);
        Assert.Equal("$str_chat_hud_rally_start", line.ChatOverviewMessage);
        Assert.Equal($"<link=\"RallyRequestToStrongholdAttack\"><u><color={L}>$str_chat_msg_rally_start</color></u></link>", line.ChatWindowMessage);
    }

    /// <summary>
    /// The four flags are expected in the order notice, alliance alert, position, request. They
    /// aren't exclusive: AllianceLeaving is both notice and alert, whereas MailLink belongs to no
    /// group.
    /// </summary>
    [Theory]
    [InlineData(ChatMessageContentType.AllianceGradeChange, false, true, false, false)]
    [InlineData(ChatMessageContentType.AllianceLeaving, true, true, false, false)]
    [InlineData(ChatMessageContentType.BookmarkLink, false, false, true, false)]
    [InlineData(ChatMessageContentType.RallyRequestToReinforcement, false, false, false, true)]
    [InlineData(ChatMessageContentType.ResourceRequest, false, false, false, true)]
    [InlineData(ChatMessageContentType.SystemLog, true, false, false, false)]
    [InlineData(ChatMessageContentType.MailLink, false, false, false, false)]
    public void TheLineGroups_FollowTheContentType(ChatMessageContentType type, bool notice, bool allianceAlert, bool position, bool request)
    {
        var line = _chat.Line(type);

        Assert.Equal((notice, allianceAlert, position, request), (line.NotiType, line.ShareAllianceAlertType, line.SharePositionType, line.ShareRequestType));
    }

    [Fact]
    public void AKnownLine_KeepsItsFirstRecord_ButIsPublishedAgain()
    {
        var line = _chat.Line(ChatMessageContentType.Plain, message: "first");
        var manager = _chat.Managers.ChatMessageManager;
        // Announces the line just made, so that the counter below starts with nothing pending.
        manager.Shout();
        var published = 0;
        manager.OnUpsert += _ => published++;

        // Reuses the id of the held line with a new message. The manager keeps the first record,
        // so the text stays "first", yet listeners are still told once.
        manager.Upsert([new ChatMessageDataRecord { InstanceId = line.Record.InstanceId, Message = "second" }]);
        manager.Shout();

        Assert.Equal(1, published);
        Assert.Equal("first", manager.FindByInstanceId(line.Record.InstanceId)!.Record.Message);
    }
}
