using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string TheGuideToAnEmptySlot = "the quest guide to an empty slot";

    // The sample's sub quest to build a military camp, which the sample city lacks: its guide points at a free slot.
    private const long MilitaryCampQuest = 106;

    /// <summary>
    /// From the guide of the quest to build a military camp, as a player starts it: its row in the HUD's quest list,
    /// rolled into view and tapped, and the guide focusing the city's free slot with its mark over it, which has no
    /// controls of its own; the city around is the other starts' to look round.
    /// </summary>
    public static Task<Exploration> FromTheQuestGuideToAnEmptySlot() => Run(
        TheGuideToAnEmptySlot,
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        depth: 1,
        takenAtTheStart: static tap => tap.Key == TheGuideToAnEmptySlot,
        startTaps: static game => [WayThere(TheGuideToAnEmptySlot, () => ToTheGuideToAnEmptySlot(game))]);

    private static void ToTheGuideToAnEmptySlot(BootedGame game)
    {
        QuestMenuEntity? row = null;
        if (game.RunUntil(() => (row = UiSystem.Instance?.All.OfType<QuestPanel>().FirstOrDefault(static panel => panel.IsOpen && panel.SceneObject.ActiveInHierarchy)
                ?.AllItems.FirstOrDefault(static entry => entry.SubQuest?.Record.DataKey == MilitaryCampQuest)) is not null)
            && new ScreenPointer(game).BringIntoView(row!))
        {
            _ = TapOnceShown<QuestPanel>(game, QuestMenuEntity.Button, _ => row);
        }
    }
}
