/*
 * Follows a kingdom announcement from its record to the scrolling strip. The constructor enters
 * the city, loads a small set of texts and imports two table rows. Tests on text and row build an
 * announcement directly, while the others call Receive, which upserts a record and shouts so that
 * it enters the directing system's queue. From there the game has to run before the banner opens.
 * An open window and a strip that is hidden are separate states, so the waiting tests look at the
 * scroll view itself.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.Behaviours;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>
/// Kingdom announcements over the city: the text of their content, the table row of their kind, and the way a
/// published one takes through the queue into the banner.
/// </summary>
public sealed class KingdomAnnouncementTests : IDisposable
{
    private const string StealKey = "$str_kingdom_announcement_title_steal";
    private const string TitleKey = "$str_title_dawn_duke";

    private readonly GameHost _game = new();
    private readonly LocaleTables _texts;
    private long _nextId = 1;

    public KingdomAnnouncementTests()
    {
        // The order counts: the locale and data systems are reached through their instances once
        // the game is in the city, and the texts are usable only after the reimport has finished,
        // which takes running the game.
        _game.EnterCity();
        // Herald is deliberately both a possible player name and a text key, so the tests can tell
        // whether a parameter was looked up.
        _texts = new LocaleTables().Downloaded(Configuration.LocaleName,
            (StealKey, "{0} has seized the title {1}!"), (TitleKey, "Duke of Dawn"), ("$str_notice", "Notice: {0}"), ("$str_inner", "[{0}]"), ("Herald", "the Herald"));
        LocaleStringSystem.Instance!.Reimport();
        Assert.True(_game.RunUntil(static () => LocaleStringSystem.Instance!.Loaded));
        // Notice gets no row, which lets the tests cover a kind the table lacks.
        Import(DataManager.Instance!.DataCaches.KingdomAnnouncement,
            Row<KingdomAnnouncementData>(("Key", 1), ("Type", "System"), ("Category", "System"), ("Priority", 9)),
            Row<KingdomAnnouncementData>(("Key", 2), ("Type", "UserTitleSteal"), ("Category", "General"), ("Priority", 4)));
    }

    public void Dispose()
    {
        _texts.Dispose();
        _game.Dispose();
    }

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// The first value describes the case and serves as the failure message. In the second case
    /// Mira has no text and stays, while the title key becomes Duke of Dawn. In the nested case the
    /// inner parameter first becomes [Mira] and then fills the outer format.
    /// </summary>
    public static TheoryData<string, StringParameter, string> Contents => new()
    {
        { "a key alone is left for the banner to look up", new StringParameter(StealKey), StealKey },
        { "a name goes through one look-up", new StringParameter(StealKey, "Mira", TitleKey), "Mira has seized the title Duke of Dawn!" },
        { "the player's leaf stays the name when it is also a key", new StringParameter(StealKey, "Herald", TitleKey), "Herald has seized the title Duke of Dawn!" },
        {
            "a parameter with parameters of its own is made first",
            new StringParameter { String = "$str_notice", Parameters = [new StringParameter("$str_inner", "Mira")] },
            "Notice: [Mira]"
        },
        { "a placeholder without its parameter stays", new StringParameter(StealKey, "Mira"), "Mira has seized the title {1}!" },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void TheText_IsTheContentsFormatFilledWithItsParameters(string state, StringParameter content, string text) =>
        Assert.True(text == Announcement(KingdomAnnouncementType.UserTitleSteal, content).ContentText, state);

    /// <summary>
    /// The counterpart of the stolen title, where Herald stays a name: whether the first parameter
    /// is looked up depends on the announcement's type.
    /// </summary>
    [Fact]
    public void InANotice_ALeafThatIsAKey_IsLookedUp() =>
        Assert.Equal("Notice: the Herald", Announcement(KingdomAnnouncementType.Notice, new StringParameter("$str_notice", "Herald")).ContentText);

    [Fact]
    public void ItsRow_IsTheFirstOfItsKind_AndNoneForAKindTheTableLacks()
    {
        Assert.Equal(2L, Announcement(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey)).Data?.Key);
        Assert.Null(Announcement(KingdomAnnouncementType.Notice, new StringParameter(StealKey)).Data);
    }

    /// <summary>
    /// The second entry has no row, so it gets priority 0 and category None but is queued all the
    /// same. The queue is read before the game runs on, while both entries still wait.
    /// </summary>
    [Fact]
    public void APublishedAnnouncement_IsQueuedWithItsRowsPriorityAndCategory_AndAKindWithoutARowStillShows()
    {
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, "Mira", TitleKey));
        Receive(KingdomAnnouncementType.Notice, new StringParameter("$str_notice", "Mira"));

        Assert.Equal(
            [("Mira has seized the title Duke of Dawn!", 4, KingdomAnnouncementCategoryType.General), ("Notice: Mira", 0, KingdomAnnouncementCategoryType.None)],
            UiDirectingSystem.Instance!.WaitingAnnouncements.Select(static entry => (entry.ContentText, entry.Priority, entry.Category)));
    }

    [Fact]
    public void AStolenTitle_ScrollsAcrossTheBanner_WithTheThiefsAndTheTitlesNames()
    {
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, "Mira", TitleKey));

        // The queue opens the banner only as the game runs, so the test runs it until the window
        // is visible, up to a limit.
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        var banner = Ui.All.OfType<Announcement>().Single();
        Assert.Equal("Mira has seized the title Duke of Dawn!", banner.Find<TextLabel>(ScrollingBanner.ContentText)!.Text);
    }

    /// <summary>
    /// The name passes through the format as a parameter, and the check gets the whole sentence,
    /// the bare name and the label's text.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void AStolenTitle_NamesTheThiefOnTheBannerAsWritten(string thief)
    {
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, thief, TitleKey));

        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        var banner = Ui.All.OfType<Announcement>().Single();
        HostileText.ShownAsWritten(thief + " has seized the title Duke of Dawn!", thief, banner.Find<TextLabel>(ScrollingBanner.ContentText)!.Text);
    }

    // The strip lies across the top of the play field where no figure of the HUD stands: not across the lord panel's
    // power and bars, the resource bar or the HUD's buttons.
    [Fact]
    public void TheBanners_Strip_CoversNoFigureOfTheHud()
    {
        // The HUD has to be open before the strip is measured, since its graphics are what the
        // strip is compared with.
        Ui.OpenDefaultHud();
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, "Mira", TitleKey));
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        _game.Host.RunFor(1f);

        var strip = Ui.All.OfType<Announcement>().Single().Find<Engine.UI.RectTransform>(ScrollingBanner.ScrollView)!.GetScreenRect();
        // Counts the HUD graphics a player could see: enabled, active, more than 5 percent opaque
        // and not an empty label. The overlap must exceed 1 on both axes, so neighbours that only
        // touch do not count: a strip ending at 500 and a graphic starting at 500 overlap by 0.
        var covered = Ui.All.Where(static w => w.IsOpen && w.Layer == UiLayers.Hud && w.SceneObject.ActiveInHierarchy)
            .SelectMany(static w => w.SceneObject.GetComponentsInChildren<Graphic>().Where(static g => g.Enabled && g.SceneObject.ActiveInHierarchy && g.Color.A > 0.05f && g is not TextLabel { Text.Length: 0 })
                .Select(g => (Name: $"{w.GetType().Name}/{g.SceneObject.Name}", Rect: g.RectTransform.GetScreenRect())))
            .Where(f => MathF.Min(f.Rect.XMax, strip.XMax) - MathF.Max(f.Rect.X, strip.X) > 1f && MathF.Min(f.Rect.YMax, strip.YMax) - MathF.Max(f.Rect.Y, strip.Y) > 1f)
            .Select(static f => $"{f.Name} {f.Rect}").ToList();
        Assert.True(covered.Count == 0, $"the strip {strip} lies over {string.Join(", ", covered)}");
    }

    // A megaphone that comes while an announcement scrolls shares its strip: it waits, hidden, for the announcement to end.
    [Fact]
    public void AMegaphone_WaitsHidden_WhileAnAnnouncementShowsItsStrip()
    {
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, "Mira", TitleKey));
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        // The text is passed through a static holder, so it is set before the window opens.
        UiParameterContainer.MegaphoneString = "Hear me!";
        var megaphone = Ui.Open<Megaphone>()!;
        // The condition is never met, so this simply runs the game for the whole limit, long
        // enough for a megaphone that did not wait to show its strip.
        _game.RunUntil(static () => false, 3);

        Assert.Equal((true, false), (Ui.All.OfType<Announcement>().Single().Find(ScrollingBanner.ScrollView)!.ActiveSelf, megaphone.Find(ScrollingBanner.ScrollView)!.ActiveSelf));

        // Closing the announcement frees the strip. The megaphone notices this while the game
        // runs, hence the second wait.
        Ui.Close<Announcement>();
        Assert.True(_game.RunUntil(() => megaphone.Find(ScrollingBanner.ScrollView)!.ActiveSelf, 60), "the megaphone stays hidden after the announcement");
    }

    // Its text was written while its strip was hidden: once shown, its line is laid out at the text's whole width, so
    // that the scroll, which runs over the line's width, brings its end into view.
    [Fact]
    public void AMegaphone_ShownAfterWaiting_LaysItsLineOutAtTheTextsWholeWidth()
    {
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, "Mira", TitleKey));
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        // The sentence is long on purpose, so that a line laid out too narrow would show in the
        // width.
        UiParameterContainer.MegaphoneString = "The market opens at the top of the hour: bring your carts, your coin and your patience.";
        var megaphone = Ui.Open<Megaphone>()!;
        _game.RunUntil(static () => false, 3);

        Ui.Close<Announcement>();
        Assert.True(_game.RunUntil(() => megaphone.Find(ScrollingBanner.ScrollView)!.ActiveSelf, 60), "the megaphone stays hidden after the announcement");

        var line = megaphone.Find<TextLabel>(ScrollingBanner.ContentText)!;
        // One unit of slack allows for rounding: a text that prefers 900 needs a line of at least
        // 899.
        Assert.True(line.RectTransform.Size.X >= line.PreferredWidth - 1f, $"the line is {line.RectTransform.Size.X} wide for a text of {line.PreferredWidth}");
    }

    // The strip lies across the top of the screen: a title row there is under it, and so is a line of the window's
    // body (a chat's messages); one at the foot is not.
    [Theory]
    [InlineData(HeadedWindow.Title, 0.85f, true)]
    [InlineData(HeadedWindow.Title, 0f, false)]
    [InlineData("sys_message_txt", 0.85f, true)]
    [InlineData("sys_message_txt", 0f, false)]
    public void TheBanner_WaitsHiddenWhileItWouldLieOverAnOpenWindowsTitleOrBody_AndScrollsOnceTheWindowCloses(string label, float labelBottom, bool waits)
    {
        // The template is registered before the window is opened, with the label name and place of
        // the case. The label is 0.15 of the height: 0.85 puts it from 0.85 to 1, under the strip,
        // and 0 puts it from 0 to 0.15, at the foot.
        TemplateRegistry.Register(UiSystem.RootPath + "/popup/headed_window", b => b.Stretch()
            .Label(label, "Mailbox", t => t.Anchors(new Vector2(0f, labelBottom), new Vector2(1f, labelBottom + 0.15f)).Offsets(Vector2.Zero, Vector2.Zero)));
        var window = Ui.Open<HeadedWindow>()!;
        Receive(KingdomAnnouncementType.UserTitleSteal, new StringParameter(StealKey, "Mira", TitleKey));
        // The banner counts as visible even while its strip is hidden, so this holds in the
        // waiting cases too.
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Announcement>(), 10));
        var banner = Ui.All.OfType<Announcement>().Single();
        _game.Host.RunFor(2f);

        // Waiting means three things together: the banner reports the window in its way, its strip
        // is inactive and its scroll is not running. Without a window in the way, each is the
        // reverse.
        Assert.Equal((waits, !waits, !waits), (banner.OverAWindowsHead, banner.Find(ScrollingBanner.ScrollView)!.ActiveSelf, banner.GetComponent<SingleLerp>()!.Working));

        window.Close();
        Assert.True(_game.RunUntil(() => banner.GetComponent<SingleLerp>()!.Working && banner.Find(ScrollingBanner.ScrollView)!.ActiveSelf, 60));
        Assert.False(banner.OverAWindowsHead);
    }

    /// <summary>
    /// A repeated id does not replace the earlier announcement: the manager keeps both, and both
    /// are queued.
    /// </summary>
    [Fact]
    public void TheSameRecordReceivedTwice_IsShownTwice()
    {
        var content = new StringParameter(StealKey, "Mira", TitleKey);
        Receive(KingdomAnnouncementType.UserTitleSteal, content, id: 5);
        Receive(KingdomAnnouncementType.UserTitleSteal, content, id: 5);

        Assert.Equal(2, UiDirectingSystem.Instance!.WaitingAnnouncements.Count);
        Assert.Equal(2, Managers.kingdomAnnouncementManager.All.Count);
    }

    /// <summary>
    /// Made without the manager, so it is neither stored nor queued.
    /// </summary>
    private KingdomAnnouncement Announcement(KingdomAnnouncementType type, StringParameter content) => new(Record(type, content, _nextId++), null);

    private static KingdomAnnouncementDataRecord Record(KingdomAnnouncementType type, StringParameter content, long id) =>
        new() { InstanceId = id, KingdomInstanceId = 9, Type = type, Content = content };

    /// <summary>
    /// An id passed in leaves the counter as it is. The shout is what sends the upserted
    /// announcement on to the queue.
    /// </summary>
    private void Receive(KingdomAnnouncementType type, StringParameter content, long? id = null)
    {
        Managers.kingdomAnnouncementManager.Upsert([Record(type, content, id ?? _nextId++)]);
        Managers.kingdomAnnouncementManager.Shout();
    }
}
