using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests.Windows;

/// <summary>Twelve sub quests 301..312 of goal 4 besides the fixture's main quests; the panel over them.</summary>
public sealed class QuestPanelTests : IDisposable
{
    private readonly QuestFixture _f = new(windows: true);

    public QuestPanelTests() =>
        Import(_f.Host.Tables.SubQuest, [.. Enumerable.Range(301, 12).Select(static key => Row<SubQuestData>(("Key", key), ("GoalValue", 4), ("RewardId", 1), ("GuideUri", "quest://HUD")))]);

    public void Dispose() => _f.Dispose();

    private void Step() => _f.Host.Model.Client.Host.Step(0.1f);

    private QuestPanel Open()
    {
        _f.Publish();
        var panel = UiSystem.Instance!.Open<QuestPanel>()!;
        Step();
        Step();
        return panel;
    }

    [Fact]
    public void TheList_HoldsTenRows_ClaimableFirst_ThenTheFurthest()
    {
        _f.Main(1, 1, progress: 2);
        // Progress by key: 301 and 307 claimable, then 302 at 3 of 4, 303 at 2, 304 at 1 (above the main quest's 2 of 10), the rest at 0.
        var progress = new Dictionary<long, long> { [301] = 4, [302] = 3, [303] = 2, [304] = 1, [307] = 4 };
        for (var key = 301; key <= 312; key++)
        {
            _f.Sub(key, key, progress.GetValueOrDefault(key));
        }

        var panel = Open();

        Assert.Equal(10, panel.AllItems.Count);
        // The main quest keeps its place at the top; the sub quests below it are sorted.
        Assert.Equal([1L, 301L, 307L, 302L, 303L, 304L], panel.AllItems.Take(6).Select(static row => row.DataKey));
        Assert.Equal(2, QuestPanel.SatisfiedCount);
    }

    [Theory]
    [InlineData(1L, 2L)]
    [InlineData(3L, 0L)]
    public void AClaimedMainQuest_GivesWayToAPreviewOfTheNextInTheTable(long claimed, long preview)
    {
        _f.Main(1, claimed, progress: 100_000_000);
        var panel = Open();
        var row = panel.MainItems.Single();

        row.Click(QuestMenuEntity.Button);

        var shown = panel.MainItems.Where(static r => r.Temporariness).ToList();
        Assert.Equal(preview == 0 ? [] : [preview], shown.Select(static r => r.DataKey));
        Assert.All(shown, static r => Assert.Equal(0, r.MainQuest!.Record.ProgressValue));
    }
}
