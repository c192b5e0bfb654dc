namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the QuestReward guide.</summary>
public sealed class QuestReward : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(QuestReward), "_MainDetailMenu", "_QuestReward");
}
