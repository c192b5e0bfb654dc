/*
 * Checks the scrolling banners over the city in a headless GameHost: how long they stay, how they
 * queue, how they translate their text and how they make way for the chat window. Most tests store
 * a megaphone record, call Shout on its manager and run frames until the banner is visible.
 * Display time is measured on EngineTime, while the translation test talks to a local HTTP server
 * and waits in real time, since its answers arrive on other threads.
 */
using Engine.Timing;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>Megaphone banners over the city: the sample settings give each ten seconds.</summary>
public sealed class MegaphoneTests : IDisposable
{
    // How long a test waits for the translation service, on its own threads: a bound on a hang, never a pace.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly GameHost _game = new();

    public MegaphoneTests()
    {
        _game.EnterCity();
        EmoticonSelectorPopupTests.ImportEmoticons(4);
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private static string Shown(Megaphone banner) => banner.Find<Engine.UI.TextLabel>(Megaphone.ContentText)!.Text;

    [Fact]
    public void Two_megaphones_are_shown_one_after_the_other_each_for_its_display_time_and_escaped()
    {
        _game.Game.Managers.kingdomMegaphoneManager.Upsert(
        [
            new KingdomMegaphoneDataRecord { InstanceId = 1, Message = "<b>first</b><sprite=2>" },
            new KingdomMegaphoneDataRecord { InstanceId = 2, Message = "second" },
        ]);
        _game.Game.Managers.kingdomMegaphoneManager.Shout();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Megaphone>(), 10));
        // Single also proves that the second message is waiting: there is one Megaphone although
        // two records were shouted.
        var banner = Ui.All.OfType<Megaphone>().Single();
        _game.RunUntil(static () => false, 2);
        // Taken two frames after the banner became visible, so the measured span is slightly
        // shorter or longer than the full display; the upper bound of 11.5 leaves room for the
        // change of banners.
        var opened = EngineTime.Time;
        // The bold tag is escaped while the sprite tag survives as markup, which the two checks
        // below pin down separately.
        Assert.Equal(ChatText.Escape("<b>first</b><sprite=2>"), Shown(banner));
        Assert.EndsWith("<sprite=2>", Shown(banner), StringComparison.Ordinal);
        Assert.DoesNotContain("<b>", Shown(banner), StringComparison.Ordinal);

        Assert.True(_game.RunUntil(static () => Ui.All.OfType<Megaphone>().Any(static b => b.IsOpen && Shown(b) == "second"), 60 * 13), "the second megaphone did not follow");
        Assert.InRange(EngineTime.Time - opened, 10f, 11.5f);
        // The second message is open in another Megaphone object by now, so the first one must
        // have closed rather than been given new text.
        Assert.False(banner.IsOpen);
    }

    /// <summary>
    /// Stores one message under id 1, shouts it and returns its banner after two more frames.
    /// Single throws if more than one Megaphone exists, so call it with no other banner around.
    /// </summary>
    private Megaphone Shout(string message)
    {
        _game.Game.Managers.kingdomMegaphoneManager.Upsert([new KingdomMegaphoneDataRecord { InstanceId = 1, Message = message }]);
        _game.Game.Managers.kingdomMegaphoneManager.Shout();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Megaphone>(), 10));
        _game.RunUntil(static () => false, 2);
        return Ui.All.OfType<Megaphone>().Single();
    }

    [Fact]
    public void Without_a_display_time_row_the_banner_warns_once_and_stays_the_default_time()
    {
        // Imports lord settings that hold a gold cost but no SpeakerDisplayTime row, which sends
        // the banner to its default time.
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>MegaphoneGoldCost</Name><Value>100</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
        var banner = Shout("hello");
        var opened = EngineTime.Time;

        Assert.True(_game.RunUntil(() => !banner.IsOpen, 60 * 13), "the banner never closed");

        Assert.InRange(EngineTime.Time - opened, Megaphone.DefaultDisplaySeconds, Megaphone.DefaultDisplaySeconds + 1.5);
        // Single fails on none as well as on two, so the warning has to be logged exactly once.
        Assert.Single(_game.Lines.Lines, static line => line.Contains("NO SpeakerDisplayTime SETTING", StringComparison.Ordinal));
    }

    [Fact]
    public void A_banner_asks_one_translation_at_a_time_a_failed_one_frees_the_button_and_the_answer_is_shown()
    {
        // The first translation asked is held until the test lets it fail; every later one is answered at once.
        using var service = new LoopbackHttpServer();
        // Starts at zero, so the first reply blocks until Release. That keeps the request pending
        // while the button is pressed a second time.
        using var held = new SemaphoreSlim(0);
        var asked = 0;
        service.Respond(_ =>
        {
            // The reply callback runs off the test's thread, hence the interlocked counter. The
            // first request gets status 500, later ones the translation.
            if (Interlocked.Increment(ref asked) > 1)
            {
                return LoopbackReply.Text("""[{"detectedLanguage":{"language":"en","score":1},"translations":[{"text":"annyeong","to":"ko-KR"}]}]""");
            }

            held.Wait(Patience);
            return LoopbackReply.Status(500);
        });
        // The translator has to point at the local server before the first press sends anything.
        Configuration.TranslationEndPoint = service.BaseAddress.ToString();
        Configuration.TranslationSubscriptionKey = "0123456789abcdef0123456789abcdef";
        var banner = Shout("hello");

        banner.Click(Megaphone.TranslateButton);
        // This press falls while the first request is still held and must not send another.
        banner.Click(Megaphone.TranslateButton);
        Assert.True(SpinWait.SpinUntil(() => service.Requests.Count == 1, Patience), "no translation was asked");
        held.Release();
        AnsweredInTurn();
        // One request from the two presses plus the one AnsweredInTurn sends itself. The failure
        // leaves the banner untranslated but lets the next press ask again.
        Assert.Equal(2, service.Requests.Count);
        Assert.False(banner.Translated);

        banner.Click(Megaphone.TranslateButton);
        AnsweredInTurn();
        // Two more than before: the new press and the helper's own request.
        Assert.Equal(4, service.Requests.Count);
        // The answer is taken at the banner's next tick, once its scroll is over.
        Assert.True(_game.RunUntil(() => banner.Translated, 60 * 8), "the translation was not shown");
        banner.Click(Megaphone.TranslateButton);
        AnsweredInTurn();

        // Only the helper's request was added, so pressing the button on a translated banner asks
        // nothing.
        Assert.Equal(5, service.Requests.Count);
        Assert.Equal("annyeong", banner.Find<Engine.UI.TextLabel>(Megaphone.TranslateText)!.Text);
    }

    // The translator answers in turn: once a text asked now is answered, every translation asked before it has had its
    // answer handed to whoever asked, and a press that asked nothing has left nothing on its way.
    private static void AnsweredInTurn()
    {
        using var answered = new ManualResetEventSlim();
        // Both the success and the failure callback set the event, so the wait ends whichever way
        // the request goes.
        TranslationSystem.Instance.Request("in turn", (_, _, _) => answered.Set(), answered.Set);
        Assert.True(answered.Wait(Patience), "the translator did not answer");
    }

    /// <summary>
    /// Names rather than types or banners are passed, because a banner can only be created once the
    /// test's own game is running.
    /// </summary>
    public static TheoryData<string> Banners => [nameof(Megaphone), nameof(Announcement)];

    // The banner first over the city, then with the chat opened on top of it, then with the chat closed again.
    [Theory]
    [MemberData(nameof(Banners))]
    public void A_banner_leaves_the_open_chats_tab_row_clear_and_goes_back_to_its_place_when_the_chat_closes(string kind)
    {
        ScrollingBanner banner;
        if (kind == nameof(Megaphone))
        {
            banner = Shout("over the tabs");
        }
        else
        {
            // An announcement is requested through the directing system instead of a record
            // manager; from here on both kinds are handled as ScrollingBanner.
            UiDirectingSystem.Instance!.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("over the tabs", 0, Varnis.Data.KingdomAnnouncementCategoryType.General));
            Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
            banner = Ui.All.OfType<Announcement>().Single();
        }

        var strip = banner.Find<RectTransform>(ScrollingBanner.ScrollView)!;
        _game.RunUntil(static () => false, 1);
        // The strip's place before the chat opens, kept as the reference for the overlap check and
        // for the return at the end.
        var hudPlace = strip.GetScreenRect();

        var chat = Ui.Open<ChatPopup>()!;
        _game.RunUntil(static () => false, 30);
        var tabs = chat.Find<RectTransform>(ChatPopup.TabList)!.GetScreenRect();
        // Guards the test itself: if the strip did not cover the tabs to begin with, the check two
        // lines below would pass without the banner having moved.
        Assert.True(hudPlace.Overlaps(tabs), "the fixture no longer puts the HUD strip over the tabs");
        Assert.True(banner.IsOpen);
        Assert.False(strip.GetScreenRect().Overlaps(tabs), $"the strip {strip.GetScreenRect()} lies over the tab row {tabs}");

        chat.Close();
        _game.RunUntil(static () => false, 30);
        Assert.Equal(hudPlace, strip.GetScreenRect());
    }
}
