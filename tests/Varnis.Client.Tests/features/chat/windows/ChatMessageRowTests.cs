/*
 * Checks the rows of the kingdom room's chat window: elapsed or clock time, bubble colours,
 * megaphone and mail marks, copying, translation, VIP level and the sender's menu. The constructor
 * loads two texts and four bubble colours the assertions can recognise, then prepares
 * KingdomRoomLines. A case adds lines through it, directly or through Shown, opens the window and
 * works on the resulting rows. Times and translations change over later frames, so the cases run
 * the host until the expected text shows. Own lines, other players' lines and notices have row
 * classes of their own, which is why many cases run once for the local player and once for the
 * writer.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// Lines in the kingdom room 806 by the local player or by "Cid" (9606, VIP 3), shown in the chat window: their time,
/// bubble, marks, copying and the sender's menu.
/// </summary>
public sealed class ChatMessageRowTests : IDisposable
{
    /// <summary>
    /// The Content element holds a text key rather than finished text; this one is a scouting
    /// report's key.
    /// </summary>
    private const string MailShare = "<ChatContentMailLink><AllianceCode>WLF</AllianceCode><Content>$str_chat_share_msg_scout_complete</Content><Name>Bob</Name></ChatContentMailLink>";
    private const string PositionShare = "<ChatContentHexLink><Hex><X>5</X><Y>6</Y></Hex><Message>here</Message><Parameters /></ChatContentHexLink>";

    /// <summary>
    /// The order matters: the constructor and Coloured both work out a colour from a code's
    /// position here, so they stay in step when a code is added. The red part is position times 40
    /// and must stay within a byte, which leaves room for six codes.
    /// </summary>
    private static readonly string[] BubbleColours = ["chat_my_plain_bubble_bg", "chat_my_plain_bubble_txt", "chat_my_default_bubble_bg", "chat_my_default_bubble_txt"];

    private readonly GameHost _game = new();
    private readonly LocaleTables _texts;
    private readonly KingdomRoomLines _room;

    public ChatMessageRowTests()
    {
        _game.EnterCity();
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));
        // The texts must be in place before Reimport reads them, and loading takes frames, hence
        // the asserted wait below. With plain English patterns a case can expect "4 minutes ago"
        // or "VIP 3" whatever the game's own tables say.
        _texts = new LocaleTables().Downloaded(Configuration.LocaleName, ("$str_ui_ago_m", "{0} minutes ago"), (ChatMessageOtherEntry.VipLevelKey, "VIP {0}"));
        LocaleStringSystem.Instance!.Reimport();
        Assert.True(_game.RunUntil(static () => LocaleStringSystem.Instance!.Loaded));
        // The codes get red 40, 80, 120 and 160 over the same green and blue, so the first is
        // #282030 and the last #A02030, and a mix-up between two codes shows.
        Import(DataManager.Instance!.DataCaches.Color, [.. BubbleColours.Select(static (code, i) => Row<ColorData>(("Key", 9200 + i), ("ColorCode", code), ("ColorHexadecimal", $"#{(i + 1) * 40:X2}2030")))]);
        _room = new KingdomRoomLines(_game);
    }

    public void Dispose()
    {
        _texts.Dispose();
        _game.Dispose();
    }

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Rebuilds the colour imported for a code. A code missing from the list has index -1 and so
    /// gives red 0, which none of the imported rows has.
    /// </summary>
    private static Color Coloured(string code) => Color.FromBytes((byte)((Array.IndexOf(BubbleColours, code) + 1) * 40), 0x20, 0x30);

    private static string Text(ChatMessageEntry row, string label) => row.SceneObject.FindControl<TextLabel>(label)!.Text;

    /// <summary>
    /// Needs the parents active as well, so a mark inside a hidden group counts as not shown. A
    /// missing control also counts as not shown.
    /// </summary>
    private static bool Shown(ChatMessageEntry row, string name) => row.Find(name) is { ActiveInHierarchy: true };

    private static string Ago(int minutes) => minutes + " minutes ago";

    /// <summary>
    /// Works out the expected clock text from the line's own creation time: taken as UTC, moved to
    /// the device's zone and written as 24-hour hours and minutes.
    /// </summary>
    private static string ClockTime(ChatMessageEntry row) =>
        TimeZoneInfo.ConvertTimeFromUtc(ServerTime.AsUtc(row.ChatMessage!.Record.CreateTime), Engine.Timing.DeviceClock.LocalZone).ToString("HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts one line, 30 seconds old, in the room, opens the window and returns its only row.
    /// Single throws if the window shows none or several, so cases with two lines add them through
    /// _room instead.
    /// </summary>
    private ChatMessageEntry Shown(ChatMessageContentType type, bool mine, string? content = null, bool knownWriter = true)
    {
        // Without this step the sender's user is not stored by this method, which the picture and
        // notice cases rely on.
        if (knownWriter)
        {
            _room.KnownWriter();
        }

        _room.Line(type, mine, TimeSpan.FromSeconds(30), content);
        return _room.Open().MessageRows.Single();
    }

    /// <summary>
    /// Runs exactly this many frames, since the condition never holds.
    /// </summary>
    private void Frames(int count) => _game.RunUntil(static () => false, count);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_line_and_its_writer_typed_as_a_text_key_stay_as_typed_when_the_row_is_translated(bool mine)
    {
        _room.KnownWriter();
        _room.Line(ChatMessageContentType.Plain, mine, TimeSpan.FromSeconds(30), message: HostileText.TextKey, name: HostileText.TextKey);
        var row = _room.Open().MessageRows.Single();

        // Message and name are both a text key as typed by a player. A row that took its labels
        // for translatable keys would replace them here.
        row.Translate();

        HostileText.ShownAsWritten(HostileText.TextKey, HostileText.TextKey, Text(row, ChatMessageEntry.ContentsText));
        HostileText.ShownAsWritten(HostileText.TextKey, HostileText.TextKey, Text(row, ChatMessageEntry.NameText));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_writers_name_of_any_length_is_seen_only_above_its_bubble_with_every_character_kept(bool mine)
    {
        // A name of 100,000 wide letters goes far past what a label can hold, so the drawing has
        // to be confined while the text stays whole.
        var name = new string('W', 100_000);
        _room.KnownWriter();
        _room.Line(ChatMessageContentType.Plain, mine, TimeSpan.FromSeconds(30), name: name);

        var label = _room.Open().MessageRows.Single().SceneObject.FindControl<TextLabel>(ChatMessageEntry.NameText)!;

        // Compares the label's parsed text, not its drawing, so a name shortened to fit would fail
        // here.
        Assert.Equal(name, label.Parsed.Plain);
        DrawnText.StaysInItsBox(label);
    }

    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 6, false)]
    [InlineData(false, 4, true)]
    [InlineData(false, 6, false)]
    public void A_line_younger_than_five_minutes_shows_the_time_since_an_older_one_its_clock_time(bool mine, int minutes, bool young)
    {
        _room.KnownWriter();
        // The ten extra seconds keep the age clear of a minute's edge: 4:10 reads "4 minutes ago"
        // and has 50 seconds left before it would read 5, while 6:10 is past the limit and gives
        // the clock time.
        _room.Line(ChatMessageContentType.Plain, mine, TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(10));

        var row = _room.Open().MessageRows.Single();

        Assert.True(_game.RunUntil(() => Text(row, ChatMessageEntry.TimeText) == (young ? Ago(minutes) : ClockTime(row)), 120), Text(row, ChatMessageEntry.TimeText));
    }

    // The own row stops at five minutes and shows the clock at its next drawing; the other row, once young, keeps the elapsed time for ever.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Past_five_minutes_the_own_row_keeps_its_last_elapsed_text_until_redrawn_and_the_other_row_keeps_counting(bool mine)
    {
        _room.KnownWriter();
        // Starts ten seconds short of the limit, so the row is drawn young and crosses five
        // minutes while it is on show.
        _room.Line(ChatMessageContentType.Plain, mine, TimeSpan.FromMinutes(4) + TimeSpan.FromSeconds(50));
        var row = _room.Open().MessageRows.Single();
        Assert.True(_game.RunUntil(() => Text(row, ChatMessageEntry.TimeText) == Ago(4), 120));

        // 4:50 plus 20 seconds is 5:10, and both kinds of row still write "5 minutes ago".
        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(20));
        Assert.True(_game.RunUntil(() => Text(row, ChatMessageEntry.TimeText) == Ago(5), 120));
        // 5:10 plus 70 seconds is 6:20. The own row has stopped and stays at 5, while the other
        // row goes on to 6.
        _game.Host.DeviceTime.Advance(TimeSpan.FromSeconds(70));
        // A fixed run of frames, not a wait for a text, because the own row is expected not to
        // change and there would be nothing to wait for.
        Frames(150);
        Assert.Equal(mine ? Ago(5) : Ago(6), Text(row, ChatMessageEntry.TimeText));

        // Only the own row turns to the clock here; the other row goes on with its elapsed time
        // through a redraw.
        row.Draw();
        Frames(90);
        Assert.Equal(mine ? ClockTime(row) : Ago(6), Text(row, ChatMessageEntry.TimeText));
    }

    [Fact]
    public void An_other_row_that_once_showed_a_young_line_writes_the_elapsed_time_of_an_older_line_it_shows_later()
    {
        _room.KnownWriter();
        _room.Line(ChatMessageContentType.Plain, mine: false, TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(10));
        // Lines are numbered in the order they are added: the 1:10 line is 80601 and this 9:10 one
        // is 80602.
        _room.Line(ChatMessageContentType.Plain, mine: false, TimeSpan.FromMinutes(9) + TimeSpan.FromSeconds(10));
        var rows = _room.Open().MessageRows;
        var young = rows.Single(static row => row.ChatMessage!.Record.InstanceId == 80601);
        var older = rows.Single(static row => row.ChatMessage!.Record.InstanceId == 80602).ChatMessage;
        // The row must have written an elapsed time once before it is given the older line, as
        // that is what sets it apart from a fresh row.
        Assert.True(_game.RunUntil(() => Text(young, ChatMessageEntry.TimeText) == Ago(1), 120));

        // Hands the row another line and opens it again, as when a list reuses a row. A fresh row
        // would show the clock for a line over five minutes old; this one writes "9 minutes ago".
        young.ChatMessage = older;
        young.Open();

        Assert.True(_game.RunUntil(() => Text(young, ChatMessageEntry.TimeText) == Ago(9), 120), Text(young, ChatMessageEntry.TimeText));
    }

    [Fact]
    public void A_reused_own_row_shows_the_elapsed_time_of_a_young_line_after_an_older_lines_clock_time()
    {
        _room.Line(ChatMessageContentType.Plain, mine: true, TimeSpan.FromMinutes(2) + TimeSpan.FromSeconds(10));
        _room.Line(ChatMessageContentType.Plain, mine: true, TimeSpan.FromMinutes(9));
        var rows = _room.Open().MessageRows;
        var row = rows.Single(static row => row.ChatMessage!.Record.InstanceId == 80601);
        // Kept aside because the row's line is replaced below and has to be put back.
        var young = row.ChatMessage;
        Assert.True(_game.RunUntil(() => Text(row, ChatMessageEntry.TimeText) == Ago(2), 120));

        row.ChatMessage = rows.Single(static row => row.ChatMessage!.Record.InstanceId == 80602).ChatMessage;
        row.Open();
        // Checked straight after Open with no frames in between, so the clock time must be written
        // by the opening itself.
        Assert.Equal(ClockTime(row), Text(row, ChatMessageEntry.TimeText));
        row.ChatMessage = young;
        row.Open();

        // The elapsed text may come some frames later, so it is waited for; a row stuck on the
        // clock time fails with its text as the message.
        Assert.True(_game.RunUntil(() => Text(row, ChatMessageEntry.TimeText) == Ago(2), 120), Text(row, ChatMessageEntry.TimeText));
    }

    /// <summary>
    /// Lines a player typed, plain or by megaphone, take the plain pair of colours; shared
    /// positions and mails take the default pair.
    /// </summary>
    [Theory]
    [InlineData(ChatMessageContentType.Plain, null, "chat_my_plain_bubble_bg", "chat_my_plain_bubble_txt")]
    [InlineData(ChatMessageContentType.Megaphone, null, "chat_my_plain_bubble_bg", "chat_my_plain_bubble_txt")]
    [InlineData(ChatMessageContentType.HexLink, PositionShare, "chat_my_default_bubble_bg", "chat_my_default_bubble_txt")]
    [InlineData(ChatMessageContentType.MailLink, MailShare, "chat_my_default_bubble_bg", "chat_my_default_bubble_txt")]
    public void An_own_bubble_takes_the_typed_or_the_default_colours_by_its_line(ChatMessageContentType type, string? content, string bubble, string text)
    {
        var row = Shown(type, mine: true, content);

        Assert.Equal(Coloured(bubble), row.Find<Image>(ChatMessageEntry.BubbleButton)!.Color);
        Assert.Equal(Coloured(text), row.Find<TextLabel>(ChatMessageEntry.ContentsText)!.Color);
    }

    [Theory]
    [InlineData(ChatMessageContentType.Megaphone, null, true, true, false)]
    [InlineData(ChatMessageContentType.Megaphone, null, false, true, false)]
    [InlineData(ChatMessageContentType.Plain, null, false, false, false)]
    [InlineData(ChatMessageContentType.MailLink, MailShare, true, false, true)]
    [InlineData(ChatMessageContentType.MailLink, MailShare, false, false, true)]
    [InlineData(ChatMessageContentType.HexLink, PositionShare, false, false, false)]
    public void Megaphone_lines_carry_the_megaphone_marks_and_mail_shares_the_move_notice(ChatMessageContentType type, string? content, bool mine, bool megaphone, bool notice)
    {
        var row = Shown(type, mine, content);

        // The megaphone flag is expected twice because the image and its background must come and
        // go together.
        Assert.Equal((megaphone, megaphone, notice), (Shown(row, ChatMessageEntry.MegaphoneImage), Shown(row, ChatMessageEntry.MegaphoneBackground), Shown(row, ChatMessageEntry.TouchMoveNotice)));
    }

    [Fact]
    public void A_blocked_senders_mail_share_shows_no_move_notice()
    {
        // The blocking is stored before the line is shown. The same share from an unblocked sender
        // does carry the notice, so its absence here comes from the blocking.
        Managers.FriendManager.Upsert([new FriendDataRecord { InstanceId = 962, UserInstanceId = GameHost.LocalUser, TargetUserInstanceId = KingdomRoomLines.Writer, Relationship = FriendRelationshipType.Blocking }]);

        var row = Shown(ChatMessageContentType.MailLink, mine: false, MailShare);

        Assert.False(Shown(row, ChatMessageEntry.TouchMoveNotice));
    }

    [Theory]
    [InlineData(ChatMessageContentType.Plain, false)]
    [InlineData(ChatMessageContentType.Megaphone, true)]
    [InlineData(ChatMessageContentType.Plain, true)]
    public void Tapping_a_typed_bubble_copies_the_text_it_shows(ChatMessageContentType type, bool mine)
    {
        var row = Shown(type, mine);
        // Cleared so that a key left by an earlier step cannot pass for the notice of this copy.
        UiParameterContainer.LocaleStringKey = null;

        Assert.True(row.Find<Button>(ChatMessageEntry.BubbleButton)!.Enabled);
        row.Click(ChatMessageEntry.BubbleButton);

        Assert.Equal((Text(row, ChatMessageEntry.ContentsText), ClipBoardHelper.CopiedKey), (Engine.Device.Clipboard.Text, UiParameterContainer.LocaleStringKey));
    }

    [Fact]
    public void An_other_row_is_told_its_lists_category_and_keeps_its_bubbles_first_colour()
    {
        var row = (ChatMessageOtherEntry)Shown(ChatMessageContentType.Plain, mine: false);

        Assert.Equal(ChatCategory.Kingdom, row.ChatCategory);
        // Read on a row nobody has touched, when the bubble's present colour is still its first
        // one.
        Assert.Equal(row.Find<Image>(ChatMessageEntry.BubbleButton)!.Color, row.StartColor);
    }

    [Fact]
    public void A_shared_lines_bubble_takes_no_tap_and_copies_nothing()
    {
        var row = Shown(ChatMessageContentType.HexLink, mine: false, PositionShare);
        // A known text put in the clipboard beforehand shows whether the tap wrote anything.
        Engine.Device.Clipboard.Text = "before";

        row.Click(ChatMessageEntry.BubbleButton);

        Assert.False(row.Find<Button>(ChatMessageEntry.BubbleButton)!.Enabled);
        Assert.Equal("before", Engine.Device.Clipboard.Text);
    }

    // One request a line: a failed one frees the button; a kept translation is switched with the typed text, and one
    // into a language no longer chosen is asked again once the typed text shows.
    [Fact]
    public void A_line_asks_one_translation_at_a_time_and_asks_again_only_for_another_language()
    {
        using var service = new LoopbackHttpServer();
        // Starts at zero, so the service holds its reply until Answer releases it. That keeps the
        // row in its waiting state long enough to check it.
        using var answer = new SemaphoreSlim(0);
        string? translation = null;
        service.Respond(_ =>
        {
            // The limit keeps the server's thread from hanging for good when a case fails before
            // releasing.
            answer.Wait(TimeSpan.FromSeconds(30));
            // No translation set means a failed request; otherwise the reply carries the text in
            // the translator's JSON form. The variable is read after the wait, so it may be set
            // while the request is pending.
            return translation is null
                ? LoopbackReply.Status(500)
                : LoopbackReply.Text($$"""[{"detectedLanguage":{"language":"en","score":1},"translations":[{"text":"{{translation}}","to":"xx"}]}]""");
        });
        Configuration.TranslationEndPoint = service.BaseAddress.ToString();
        Configuration.TranslationSubscriptionKey = "0123456789abcdef0123456789abcdef";
        Configuration.TranslationLocaleName = "ko-KR";
        var row = (ChatMessageOtherEntry)Shown(ChatMessageContentType.Plain, mine: false);
        string Contents() => Text(row, ChatMessageEntry.ContentsText);
        // The translator's worker asks the service and hands the answer to the row apart from the request channel, so
        // the frames wait for it as for any worker's network result.
        void Answer(string? text, int requests)
        {
            // The number is the total since the start, not since the last call. A click that
            // wrongly asked once more would push the count past it and fail a later step.
            Assert.True(Pump.Until(_game.Host, () => service.Requests.Count == requests, TimeSpan.FromSeconds(30)), "no translation was asked");
            Assert.False(row.Find<Button>(ChatMessageOtherEntry.TranslateButton)!.Interactable);
            // Must be set before the release, or the service could answer with the previous value.
            translation = text;
            answer.Release();
            Assert.True(Pump.Until(_game.Host, () => !row.IsTranslating, TimeSpan.FromSeconds(30)), "the answer was not taken");
        }

        row.Click(ChatMessageOtherEntry.TranslateButton);
        // The second tap falls while the first request is pending and must not add another, so the
        // total stays 1.
        row.Click(ChatMessageOtherEntry.TranslateButton);
        Answer(null, requests: 1);
        Assert.Equal("hello", Contents());
        Assert.True(row.Find<Button>(ChatMessageOtherEntry.TranslateButton)!.Interactable);

        // After the failure nothing is kept, so this tap asks again, which makes the second
        // request.
        row.Click(ChatMessageOtherEntry.TranslateButton);
        Answer("annyeong", requests: 2);
        Assert.Equal("hello\n\nannyeong", Contents());
        // This tap and the next only switch between the typed text and the kept translation. No
        // request is released for them, and the total of 3 expected further down proves that none
        // was sent.
        row.Click(ChatMessageOtherEntry.TranslateButton);
        Assert.Equal("hello", Contents());
        row.Click(ChatMessageOtherEntry.TranslateButton);
        Assert.Equal("hello\n\nannyeong", Contents());

        Configuration.TranslationLocaleName = "fr-FR";
        // The translation is still showing, so this tap only goes back to the typed text although
        // the language has changed; the next tap finds the kept one in another language and asks.
        row.Click(ChatMessageOtherEntry.TranslateButton);
        Assert.Equal("hello", Contents());
        row.Click(ChatMessageOtherEntry.TranslateButton);
        Answer("bonjour", requests: 3);

        Assert.Equal(("hello\n\nbonjour", TranslationSystem.TargetLanguage), (Contents(), row.ChatMessage!.ToLanguageName));
    }

    [Fact]
    public void The_vip_level_shows_for_a_players_line_and_not_for_a_system_line()
    {
        var row = Shown(ChatMessageContentType.Plain, mine: false);
        Assert.True(Shown(row, ChatMessageOtherEntry.VipText));
        Assert.Equal("VIP 3", Text(row, ChatMessageOtherEntry.VipText));

        _room.Line(ChatMessageContentType.System, mine: false, TimeSpan.FromSeconds(5), message: "$str_ui_chat_room_new");
        // In the list a system line gets a notice row without this label, so the line is handed to
        // the player's row to see the level go away again.
        row.ChatMessage = Managers.ChatMessageManager.All.Single(static line => line.Record.ContentType == ChatMessageContentType.System);
        row.Draw();

        Assert.False(Shown(row, ChatMessageOtherEntry.VipText));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_senders_picture_opens_the_player_menu_only_for_a_known_sender(bool known)
    {
        var row = Shown(ChatMessageContentType.Plain, mine: false, knownWriter: known);
        // Cleared so that the bag read below can only come from this tap.
        UiParameterContainer.ChatMenuPropertyBag = null;

        row.Click(ChatMessageOtherEntry.ProfileButton);
        Frames(2);

        Assert.Equal(known, UiSystem.Instance!.IsVisible<ChatPopupMenu>());
        if (known)
        {
            // The menu is placed by the picture: its centre is the position put in the bag, and
            // the menu's minimum corner must land on that same point.
            var picture = row.Find<RectTransform>(ChatMessageEntry.ThumbnailImage)!.GetScreenRect().Center;
            var bag = UiParameterContainer.ChatMenuPropertyBag!;
            Assert.Equal((KingdomRoomLines.Writer, false, picture.X, picture.Y), (bag.UserInstanceId, bag.InRoomCreation, bag.Position.X, bag.Position.Y));
            var menu = UiSystem.Instance.All.OfType<ChatPopupMenu>().Single(static window => window.IsOpen).Find<RectTransform>(ChatPopupMenu.Root)!.GetScreenRect();
            Assert.Equal(picture, menu.Min);
        }
    }

    [Theory]
    [InlineData(ChatMessageContentType.AllianceCreation, true)]
    [InlineData(ChatMessageContentType.System, false)]
    [InlineData(ChatMessageContentType.AllianceLeaving, false)]
    public void Only_a_new_alliances_notice_carries_its_title(ChatMessageContentType type, bool titled)
    {
        // Notices are shown without a stored writer, as their row class does not depend on one
        // here.
        var row = Shown(type, mine: false, knownWriter: false);

        Assert.IsType<ChatMessageNotiEntry>(row);
        Assert.Equal(titled, Shown(row, ChatMessageEntry.AlertText));
        if (titled)
        {
            // The title is the line's summary run through the text tables, in a fixed colour that
            // does not come from the imported colour rows.
            Assert.Equal((LocaleStringSystem.Text(row.ChatMessage!.ChatMessageSummary), Color.FromBytes(0xFF, 0xCB, 0x96)), (Text(row, ChatMessageEntry.AlertText), row.Find<TextLabel>(ChatMessageEntry.AlertText)!.Color));
        }
    }
}
