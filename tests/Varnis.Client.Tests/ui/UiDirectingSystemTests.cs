/*
 * Checks the queue that decides which window or announcement is on screen and which must wait.
 * Requests go in through the queue, while visibility is read from the UI registry, and closing a
 * window there is what makes the queue move on. The entry on screen stays at the head of the
 * waiting lists until it ends, so the counts and orders asserted here include it. Two nested
 * windows stand at the ends of the activation path, one refusing to open and one adding no
 * objection.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.UI;

public sealed class UiDirectingSystemTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly UiDirectingSystem _queue;

    /// <summary>
    /// xUnit builds a new instance for each test case, and field initializers run before this body,
    /// so the host already exists when the singleton is read. The announcement window type is set
    /// here because the announcement tests look for that type in the registry.
    /// </summary>
    public UiDirectingSystemTests()
    {
        _queue = UiDirectingSystem.Instance!;
        _queue.AnnouncementWindow = typeof(AnnouncementWindow);
    }

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    /// <summary>
    /// Priority orders the waiting windows but does not displace the shown one. The first request,
    /// at 11, opens at once because nothing is up, then 5 and 0 wait behind it. Closing therefore
    /// gives 11, 0, 5, although 0 was requested last.
    /// </summary>
    [Fact]
    public void AWindowWaitsForTheShownOne_AndTheSmallestPriorityOpensNext_EvenIfItCameLast()
    {
        _queue.RequestOpenUi<OkMessage>(11);
        _queue.RequestOpenUi<WarningMessage>(5);
        _queue.RequestOpenUi<OkCancelMessage>(0);
        Assert.True(Registry.IsVisible<OkMessage>());
        Assert.False(Registry.IsVisible<WarningMessage>());

        Registry.Close<OkMessage>();
        Assert.True(Registry.IsVisible<OkCancelMessage>());
        Assert.False(Registry.IsVisible<WarningMessage>());

        Registry.Close<OkCancelMessage>();
        Assert.True(Registry.IsVisible<WarningMessage>());
    }

    /// <summary>
    /// A repeated request counts as a duplicate when type and buddy both match, and a missing buddy
    /// matches another missing one. The two warnings differ in their buddy object, so both are
    /// kept, in order of arrival behind the shown OkMessage.
    /// </summary>
    [Fact]
    public void TheSameWindowWithoutABuddy_IsQueuedOnce_WithTwoBuddiesTwice()
    {
        _queue.RequestOpenUi<OkMessage>(1);
        _queue.RequestOpenUi<OkMessage>(1);
        Assert.Single(_queue.WaitingItems);

        var first = new object();
        var second = new object();
        _queue.RequestOpenUi<WarningMessage>(2, first);
        _queue.RequestOpenUi<WarningMessage>(2, second);
        Assert.Equal([typeof(OkMessage), typeof(WarningMessage), typeof(WarningMessage)], _queue.WaitingItems.Select(static item => item.Type));
        Assert.Equal([null, first, second], _queue.WaitingItems.Select(static item => item.Buddy));
    }

    /// <summary>
    /// A refused head must not stay in the list, or later requests would wait behind a window that
    /// never closes. The second request proves that the way is free again.
    /// </summary>
    [Fact]
    public void AWindowTheFrameworkRefuses_IsDropped_AndTheQueueGoesOn()
    {
        _queue.RequestOpenUi<RefusingWindow>(0);

        Assert.Empty(_queue.WaitingItems);
        _queue.RequestOpenUi<OkMessage>(1);
        Assert.True(Registry.IsVisible<OkMessage>());
    }

    // The refusal closes the window, which the queue hears as its head's end: that is the head's whole way out.
    [Fact]
    public void AnAnnouncementWhoseWindowIsRefused_IsDroppedOnceWithoutAWarning_AndTheNextIsShown()
    {
        // Capturing starts before the request, so that whatever is logged during the refusal is
        // seen.
        using var log = new EngineLogLines();
        _queue.AnnouncementWindow = typeof(RefusingWindow);

        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("refused", 0, KingdomAnnouncementCategoryType.System));

        Assert.Empty(_queue.WaitingAnnouncements);
        Assert.DoesNotContain(log.Containing("UiDirectingSystem>"), static line => line.Contains("WARNING", StringComparison.Ordinal));
        // The accepting type has to be put back before the next request, which would otherwise
        // meet the same refusal.
        _queue.AnnouncementWindow = typeof(AnnouncementWindow);
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("shown", 0, KingdomAnnouncementCategoryType.System));
        Assert.Equal(["shown"], _queue.WaitingAnnouncements.Select(static a => a.ContentText));
        Assert.True(Registry.IsVisible<AnnouncementWindow>());
    }

    /// <summary>
    /// NoticeMessage is the shown head when the registry is reset. After the restart it must be
    /// gone from the queue, and the second request, until then waiting, must be both the remaining
    /// entry and visible.
    /// </summary>
    [Fact]
    public void AWindowForgottenByAReset_IsDropped_AndTheNextOneOpens()
    {
        _queue.RequestOpenUi<NoticeMessage>(1);
        _queue.RequestOpenUi<SmallNoticeMessage>(2);

        Registry.Reset();
        GameStateHelper.Restart();

        Assert.Equal([typeof(SmallNoticeMessage)], _queue.WaitingItems.Select(a => a.Type));
        Assert.True(Registry.IsVisible<SmallNoticeMessage>());
    }

    /// <summary>
    /// S3 arrives after G1 but is placed ahead of it, because the category outranks arrival. Within
    /// the system category the order of arrival holds, and S1 keeps the head because it is being
    /// shown. The text of the shown announcement is read from the shared UiParameterContainer,
    /// which moves to S2 once the window closes.
    /// </summary>
    [Fact]
    public void SystemAnnouncements_WaitBeforeGeneralOnes_BehindTheShownOne()
    {
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("S1", 0, KingdomAnnouncementCategoryType.System));
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("S2", 0, KingdomAnnouncementCategoryType.System));
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("G1", 0, KingdomAnnouncementCategoryType.General));
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("S3", 0, KingdomAnnouncementCategoryType.System));

        Assert.Equal(["S1", "S2", "S3", "G1"], _queue.WaitingAnnouncements.Select(a => a.ContentText));
        Assert.Equal("S1", UiParameterContainer.AnnounceStringKey);

        Registry.Close<AnnouncementWindow>();
        Assert.Equal("S2", UiParameterContainer.AnnounceStringKey);
    }

    [Fact]
    public void AFullAnnouncementQueue_DropsTheLowestGeneralEntry_OrRefusesTheNewOne()
    {
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("shown", 0, KingdomAnnouncementCategoryType.System));
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("G5", 5, KingdomAnnouncementCategoryType.General));
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("G2a", 2, KingdomAnnouncementCategoryType.General));
        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("G2b", 2, KingdomAnnouncementCategoryType.General));
        // Together with the four requests above this makes 1 + 3 + 6 = 10 entries, so the test
        // needs AnnouncementLimit to be no greater than ten. Raising the limit means adding
        // entries here, or nothing is pushed out.
        for (var i = 0; i < 6; i++)
        {
            _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("S" + i, 0, KingdomAnnouncementCategoryType.System));
        }

        _queue.RequestOpenAnnouncement(new UiDirectingSystem.AnnouncementActor("new", 9, KingdomAnnouncementCategoryType.General));
        Assert.Equal(UiDirectingSystem.AnnouncementLimit, _queue.WaitingAnnouncements.Count);
        // Of the two general entries sharing the lowest priority, 2, the earlier one goes. The
        // system entries have priority 0 and are still passed over.
        Assert.DoesNotContain("G2a", _queue.WaitingAnnouncements.Select(a => a.ContentText));
        Assert.Contains("G2b", _queue.WaitingAnnouncements.Select(a => a.ContentText));
        // Priority 9 beats G5 but does not move the newcomer ahead of it: among general entries,
        // priority picks the one to drop, not the place in line.
        Assert.Equal("new", _queue.WaitingAnnouncements[^1].ContentText);
    }

    /// <summary>
    /// Its activation handler answers false, which makes the framework refuse the window. This
    /// drives the refusal tests for both queues.
    /// </summary>
    private sealed class RefusingWindow : WholeGameUiBehaviour
    {
        protected override void OnInitialize() => OnActivated += () => false;
    }

    private sealed class AnnouncementWindow : WholeGameUiBehaviour
    {
        /// <summary>
        /// No activation handler is added, so this class gives no reason for a refusal.
        /// </summary>
        protected override void OnInitialize()
        {
        }
    }
}
