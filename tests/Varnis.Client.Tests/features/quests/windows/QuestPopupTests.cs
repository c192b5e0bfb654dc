/*
 * Drives the quest popup through a headless client, covering the tab it opens on, the daily list
 * and boxes, the reward cells, and the long sub quest list that has rows only for what is in view.
 * Tests set quest records on the fixture, call Publish so that the client sees them, then step
 * frames while the popup builds. Most go through Open, which adds a main quest of its own first.
 * The sub quest tests compare the popup's full ordered list with InOrder, and its visible rows
 * with InView, which also checks where each row stands.
 */
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Quests.Windows;

public sealed class QuestPopupTests : IDisposable
{
    private readonly QuestFixture _f = new(windows: true);

    public void Dispose() => _f.Dispose();

    private void Step() => _f.Host.Model.Client.Host.Step(0.1f);

    /// <summary>
    /// Adds main quest 1 at progress 1 before opening, so callers always have one main quest row.
    /// It publishes too, so records set by the caller beforehand need no Publish of their own.
    /// </summary>
    private QuestPopup Open()
    {
        _f.Main(1, 1, progress: 1);
        _f.Publish();
        var popup = UiSystem.Instance!.Open<QuestPopup>()!;
        Step();
        Step();
        Step();
        return popup;
    }

    // What waits: a satisfied main or sub quest, a satisfied daily quest, a box to receive (201 complete: 15 points).
    [Theory]
    [InlineData("main", QuestPopup.CurrentType.Quest)]
    [InlineData("sub", QuestPopup.CurrentType.Quest)]
    [InlineData("daily", QuestPopup.CurrentType.DailyMission)]
    [InlineData("box", QuestPopup.CurrentType.DailyMission)]
    [InlineData("", QuestPopup.CurrentType.Quest)]
    public void ThePopupOpens_OnTheTabOfWhatWaits(string waiting, QuestPopup.CurrentType tab)
    {
        // All four quests exist in every case and only the one named is advanced, so the tab
        // depends on what is waiting and not on which quests are present. With an empty name
        // nothing waits, and the Quest tab is expected.
        _f.Main(9, 1, progress: waiting == "main" ? 10 : 0);
        _f.Sub(2, 102, progress: waiting == "sub" ? 4 : 0);
        _f.Daily(3, 202, progress: waiting == "daily" ? 1 : 0);
        _f.Daily(4, 201, complete: waiting == "box");
        _f.Publish();

        // Opened directly, because the helper would add another main quest to the case.
        var popup = UiSystem.Instance!.Open<QuestPopup>()!;
        Step();

        Assert.Equal(tab, popup.Current);
    }

    [Fact]
    public void TheDailyTab_ListsTheOpenDailyQuestsUpToTheCastlesLevel_AndDrawsTheBoxes()
    {
        _f.Daily(1, 201, complete: true);
        _f.Daily(2, 202, progress: 1);
        _f.Daily(3, 203);
        var popup = Open();

        popup.Click(popup.Find<Engine.UI.Controls.Toggle>(QuestPopup.DailyMissionTab)!);
        Step();
        Step();

        // Of the three daily quests, 201 is left out because it is complete and 203 because the
        // castle's level is too low for it, which leaves 202.
        Assert.Equal([202L], popup.DailyQuestRows.Select(static r => r.DataKey));
        var boxes = popup.List.GetAllEntries<DailyMissionEntry>(QuestPopup.Top).Single().Boxes;
        // The 15 points from quest 201 reach the first box but not the second.
        Assert.Equal([DailyMissionBox.RewardState.Ready, DailyMissionBox.RewardState.Normal], boxes.Select(static b => b.CurrentState));
    }

    [Fact]
    public void TheMainQuestsRow_ShowsEachRewardOnce_HoweverOftenItRedraws()
    {
        var popup = Open();
        // The same instance is published again with new progress, so the existing row redraws
        // instead of a second quest appearing.
        _f.Main(1, 1, progress: 2);
        _f.Publish();
        Step();
        _f.Main(1, 1, progress: 3);
        _f.Publish();
        Step();
        Step();

        // Rows already marked for destruction can still be listed, so they are filtered out before
        // Single; the reward cells below need the same filter.
        var row = popup.List.GetAllEntries<QuestPopupEntry>(QuestPopup.MainQuests).Single(static r => !r.SceneObject.IsDestroyRequested);
        // The repeated 8 is two separate rewards. Cells left over from an earlier redraw would
        // make this sequence longer than three.
        Assert.Equal([8, 8, 300], row.List.GetAllEntries<RewardEntity>(QuestPopupEntry.Rewards).Where(static r => r.SceneObject.ActiveSelf && !r.SceneObject.IsDestroyRequested).Select(static r => (int)r.Quantity));
    }

    // The smallest size, in the row's units, a count is drawn at and still read.
    private const float LegibleSize = 11f;

    [Fact]
    public void A_rows_reward_counts_are_drawn_at_a_readable_size_inside_the_row()
    {
        var popup = Open();
        var row = popup.List.GetAllEntries<QuestPopupEntry>(QuestPopup.MainQuests).Single(static r => !r.SceneObject.IsDestroyRequested);
        var rowOnScreen = row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.GetScreenRect();
        // Screen height of one row unit. Dividing by it makes the sizes below independent of the
        // resolution and of the canvas scale.
        var unit = rowOnScreen.Height / QuestTemplates.EntryHeight;
        var counts = row.List.GetAllEntries<RewardEntity>(QuestPopupEntry.Rewards).Where(static r => r.SceneObject.ActiveSelf && !r.SceneObject.IsDestroyRequested)
            .Select(static r => r.SceneObject.GetComponentsInChildren<Engine.UI.TextLabel>().Single(static l => l.SceneObject.Name == RewardEntity.QuantityText)).ToList();

        Assert.NotEmpty(counts);
        Assert.All(counts, count =>
        {
            var drawn = count.RectTransform.GetScreenRect();
            // The label's drawn height over its own height is its total scale on screen. For
            // example, a font of 20 scaled by 1 on screen, in a row whose unit is 2, gives 20 * 1
            // / 2 = 10 units and fails the limit of 11.
            var size = count.FontSize * (drawn.Height / count.RectTransform.Rect.Height) / unit;
            Assert.True(size >= LegibleSize, $"the count \"{count.Text}\" is drawn at {size:0.#} units");
            // Only the vertical extent is checked, with half a screen unit allowed for rounding.
            Assert.True(drawn.YMin >= rowOnScreen.YMin - 0.5f && drawn.YMax <= rowOnScreen.YMax + 0.5f, $"the count \"{count.Text}\" at {drawn} stands outside its row {rowOnScreen}");
        });
    }

    /// <summary>
    /// Table key of the first generated sub quest; adding an index from 0 to 30 gives the others.
    /// </summary>
    private const long FirstKind = 1000;

    // Sub quests 1000 to 1030 in the table, each done at 10; the popup opened with those given, progress i % 10.
    private QuestPopup OpenManySubQuests(IEnumerable<int> given)
    {
        // The table gets all 31 kinds even when fewer are given, so a test can hand out quest 1030
        // later without another import.
        Import(_f.Host.Tables.SubQuest, [.. Enumerable.Range(0, 31).Select(static i => Row<SubQuestData>(("Key", FirstKind + i), ("GoalValue", 10), ("RewardId", 1), ("GuideUri", "quest://HUD")))]);
        foreach (var i in given)
        {
            // The instance id is 500 + i and the kind 1000 + i. Progress is at most 9 of 10, so
            // none of these quests is claimable and the order rests on progress and key alone.
            _f.Sub(500 + i, FirstKind + i, progress: i % 10);
        }

        var popup = Open();
        WhileBuilding(popup);
        return popup;
    }

    /// <summary>
    /// Steps at least two frames, since Building may not be set at once after a change, then goes
    /// on until building ends. The limit of 60 stops a hang but does not fail by itself; the
    /// caller's assertions have to notice an unfinished list.
    /// </summary>
    private void WhileBuilding(QuestPopup popup)
    {
        for (var frame = 0; frame < 60 && (frame < 2 || popup.Building); frame++)
        {
            Step();
        }
    }

    // Listed furthest along first, then by key.
    private static long[] InOrder(IEnumerable<int> given) => [.. given.OrderByDescending(static i => i % 10).ThenBy(static i => i).Select(static i => FirstKind + i)];

    // Each row in view stands at the slot of the quest it shows, below the section's title.
    private static long[] InView(QuestPopup popup) => [.. popup.SubQuestRows.Select(row =>
    {
        // Y runs downwards as negative, so it is negated, and the title and its spacing are taken
        // off. Dividing by the height of one entry plus its spacing gives the slot: a row two such
        // steps below the first gives 2 and must show ListedSubQuests[2].
        var top = -row.SceneObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y - QuestTemplates.TitleHeight - QuestTemplates.EntrySpacing;
        Assert.Same(popup.ListedSubQuests[(int)Math.Round(top / (QuestTemplates.EntryHeight + QuestTemplates.EntrySpacing))], row.SubQuest);
        return row.DataKey;
    })];

    [Fact]
    public void A_long_sub_quest_list_has_rows_only_in_view_and_a_done_quest_leaves_while_a_new_one_takes_its_place_in_the_order()
    {
        var given = Enumerable.Range(0, 30).ToList();
        var popup = OpenManySubQuests(given);

        Assert.Equal(InOrder(given), popup.ListedSubQuests.Select(static q => q.Record.DataKey));
        // Thirty quests are listed but at most eight rows may exist. The lower bound keeps the
        // comparison after it from passing on an empty view.
        Assert.InRange(popup.SubQuestRows.Count, 1, 8);
        Assert.Equal(InOrder(given).Take(popup.SubQuestRows.Count), InView(popup));

        // Quest 1029, among the furthest along, is done; quest 1030, not begun, comes in after the others not begun.
        _f.Sub(500 + 29, FirstKind + 29, complete: true);
        // Progress 0 equals 30 % 10, so InOrder stays valid for the new quest. It sorts after
        // 1000, 1010 and 1020, at the very end.
        _f.Sub(530, FirstKind + 30, progress: 0);
        _f.Publish();
        WhileBuilding(popup);

        // Mirrors the published change in the expected set: 29 has left and 30 has joined.
        given.Remove(29);
        given.Add(30);
        Assert.Equal(InOrder(given), popup.ListedSubQuests.Select(static q => q.Record.DataKey));
        Assert.Equal(InOrder(given).Take(popup.SubQuestRows.Count), InView(popup));
    }

    [Fact]
    public void Closing_and_opening_again_lists_the_sub_quests_afresh()
    {
        var popup = OpenManySubQuests(Enumerable.Range(0, 12));
        popup.Close();
        Step();
        // Both lists must be empty while closed; otherwise the check after reopening could pass on
        // leftovers.
        Assert.Empty(popup.ListedSubQuests);
        Assert.Empty(popup.SubQuestRows);

        UiSystem.Instance!.Open<QuestPopup>();
        // The reference from before the close is still used, so this relies on the registry
        // opening the same popup object again.
        WhileBuilding(popup);

        Assert.Equal(InOrder(Enumerable.Range(0, 12)), popup.ListedSubQuests.Select(static q => q.Record.DataKey));
        Assert.Equal(InOrder(Enumerable.Range(0, 12)).Take(popup.SubQuestRows.Count), InView(popup));
    }
}
