using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Quests;

/// <summary>
/// The quest window's quest tab over <see cref="Quests"/> open sub quests (kinds of a table made here, each with the
/// rewards of one of the sample's own sub quests); the player's own sub quests are done, so the tab lists exactly the
/// count. The list is built over frames within the window's budget a frame: the opening lasts until it is built.
/// </summary>
public class QuestListScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstKind = 9_300_000;

    [BenchmarkDotNet.Attributes.Params(16, 306)]
    public int Quests { get; set; }

    protected override string DataFolder => "varnis-bench-quest-scale";

    protected override string ScrollViewName => QuestPopup.QuestList;

    protected override UiBehaviour Open() => UiSystem.Instance!.Open<QuestPopup>()!;

    protected override void StepOpening(UiBehaviour window)
    {
        var popup = (QuestPopup)window;
        for (var frame = 0; frame < 1000 && (frame == 0 || popup.Building); frame++)
        {
            Host.Step();
        }
    }

    protected override UiBehaviour OpenListed()
    {
        var popup = (QuestPopup)Open();
        StepOpening(popup);
        Host.StepFrames(30);
        if (Listed(popup) != Quests)
        {
            throw new InvalidOperationException($"the quest tab lists {Listed(popup)} sub quests, not {Quests}");
        }

        return popup;
    }

    protected override void Fill()
    {
        var me = My.UserInstanceId;
        var managers = GameManager.Instance!.Managers;
        var table = DataManager.Instance!.DataCaches.SubQuest;
        var sample = table.Values.First(static quest => quest.RewardId != 0);
        managers.SubQuestManager.Upsert([.. managers.SubQuestManager.All.Select(static quest => new SubQuestDataRecord
        {
            InstanceId = quest.Record.InstanceId, DataKey = quest.Record.DataKey, ProgressValue = quest.Record.ProgressValue, UserInstanceId = quest.Record.UserInstanceId, Complete = true,
        })]);
        table.Import([.. table.Values, .. Enumerable.Range(0, Quests).Select(i => new SubQuestData
        {
            Key = FirstKind + i, DisplayName = sample.DisplayName, Description = sample.Description, GoalValue = 10, RewardId = sample.RewardId, GuideUri = "quest://HUD",
        })]);
        managers.SubQuestManager.Upsert([.. Enumerable.Range(0, Quests).Select(i => new SubQuestDataRecord
        {
            InstanceId = FirstKind + i, DataKey = FirstKind + i, ProgressValue = i % 12, UserInstanceId = me,
        })]);
        managers.Shout();
        Host.StepFrames(10);
    }

    private static int Listed(QuestPopup popup) => popup.ListedSubQuests.Count;
}
