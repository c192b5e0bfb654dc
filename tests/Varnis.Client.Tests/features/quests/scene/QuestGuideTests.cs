/*
 * Runs quest guides against sub quest rows written into the test table, checking what each guide
 * leaves behind: the indicator's name, the playing flag and any active throbber. The constructor
 * imports the rows, then adds the indicator system and the two guide behaviours that the static
 * Guide calls drive. A guide may finish inside the Guide call or need a frame, which Step
 * supplies. A guide left waiting keeps Playing true, and the tests then release it by switching
 * its object off, or use that state to see which later guides are refused.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests.Scene;

/// <summary>The guides over sub quests whose addresses the tests write, in a client with no scene to change.</summary>
public sealed class QuestGuideTests : IDisposable
{
    private readonly QuestFixture _f = new(windows: true);
    private readonly SubQuestGuideBehaviour _sub;
    private readonly MainQuestGuideBehaviour _main;

    public QuestGuideTests()
    {
        // Each row exercises one path: 401 completes, 402 and 405 carry addresses that cannot be
        // carried out, 403 counts as having no guide, 404 keeps waiting, and 406 names the HUD but
        // has no indicator steps.
        Import(_f.Host.Tables.SubQuest,
            Guided(401, "quest://hud", "<string>DailyQuest</string>"),
            Guided(402, "quest://NoSuchAction"),
            Guided(403, "empty", "<string>DailyQuest</string>"),
            Guided(404, "quest://EmptySlot?type=FoodResource", "<string>EmptySlot</string>"),
            Guided(405, "quest://SaveValue?type=Hero&amp;key=7"),
            Guided(406, "quest://HUD"));
        ClientHost.Add<IndicatorSystem>("IndicatorSystem");
        _sub = ClientHost.Add<SubQuestGuideBehaviour>(nameof(SubQuestGuideBehaviour));
        _main = ClientHost.Add<MainQuestGuideBehaviour>(nameof(MainQuestGuideBehaviour));
    }

    public void Dispose() => _f.Dispose();

    private static string Guided(long key, string guide, string steps = "") =>
        Row<SubQuestData>(("Key", key), ("GoalValue", 5), ("GuideUri", guide), ("ObjectiveUri", "quest://herogacha"), ("Indicator", steps));

    private void Step() => _f.Host.Model.Client.Host.Step(0.1f);

    [Fact]
    public void AHudGuide_ShowsTheQuestsIndicator_AndEnds()
    {
        SubQuestGuideBehaviour.Guide(_f.Sub(1, 401));
        Step();

        Assert.Equal("herogacha", IndicatorSystem.Instance!.CurrentIndicatorName);
        Assert.True(IndicatorSystem.Instance.IsShowIndicator("DailyQuest"));
        Assert.False(_sub.Playing);
        Assert.Null(UiSystem.Instance!.All.OfType<Throbber>().FirstOrDefault(static t => t.SceneObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(402L)]
    [InlineData(405L)]
    public void AGuideOfBadData_EndsWithItsBusyIndicatorClosed_SoTheNextGuideRuns(long broken)
    {
        SubQuestGuideBehaviour.Guide(_f.Sub(1, broken));
        Step();
        Assert.False(_sub.Playing);

        // The second guide is the real check: a guide still playing would cause this one to be
        // dropped, and the indicator would not appear.
        SubQuestGuideBehaviour.Guide(_f.Sub(2, 401));
        Step();

        Assert.Equal("herogacha", IndicatorSystem.Instance!.CurrentIndicatorName);
        Assert.Null(UiSystem.Instance!.All.OfType<Throbber>().FirstOrDefault(static t => t.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void AQuestWithoutGuide_TakesTheIndicatorDown_WithoutABusyIndicator()
    {
        SubQuestGuideBehaviour.Guide(_f.Sub(1, 401));
        Step();

        // No Step follows, so the old indicator must be gone by the time this call returns. The
        // row still has a DailyQuest step, which must not be shown when the guide is missing.
        SubQuestGuideBehaviour.Guide(_f.Sub(2, 403));

        Assert.Null(IndicatorSystem.Instance!.CurrentIndicatorName);
        Assert.False(_sub.Playing);
        Assert.Single(_f.Host.Log.Containing("SubQuest GuideUri Text Null : 403"));
    }

    [Fact]
    public void WhileAGuideWaits_AnotherOfItsKindIsDropped_ButAnotherKindRuns()
    {
        SubQuestGuideBehaviour.Guide(_f.Sub(1, 404));
        Assert.True(_sub.Playing);

        // No frame passes between these calls, so 404 is still waiting when both guides arrive.
        // The sub quest guide is refused, while the main quest guide has its own behaviour and its
        // own playing state.
        SubQuestGuideBehaviour.Guide(_f.Sub(2, 406));
        MainQuestGuideBehaviour.Guide(_f.Main(3, 1));

        Assert.Equal("herogacha", IndicatorSystem.Instance!.CurrentIndicatorName);
        Assert.True(_sub.Playing);
    }

    [Fact]
    public void TurningAWaitingGuideOff_ClosesItsBusyIndicator_AndFreesIt()
    {
        SubQuestGuideBehaviour.Guide(_f.Sub(1, 404));
        Assert.True(_sub.Playing);

        // Deactivating the object is what interrupts the wait; the frame after it lets the
        // throbber's closing take effect before it is looked for.
        _sub.SceneObject.SetActive(false);
        Step();

        Assert.False(_sub.Playing);
        Assert.Null(UiSystem.Instance!.All.OfType<Throbber>().FirstOrDefault(static t => t.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void AnAwaitedReply_EndsTheWait_AndAnotherReplyLeavesIt()
    {
        var reply = new Packets.NoReply();
        _sub.AwaitReply(12);

        // Only the packet id differs between the two calls: 11 leaves the awaited 12 in place,
        // while 12 matches and resets the id to 0, the value for no awaited reply.
        _sub.Instance_OnReceived(11, reply);
        Assert.Equal(12, _sub.PacketId);

        _sub.Instance_OnReceived(12, reply);
        Assert.Equal(0, _sub.PacketId);
        Assert.Equal(0, _main.PacketId);
    }
}
