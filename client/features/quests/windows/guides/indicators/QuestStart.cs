namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the QuestStart guide.</summary>
public sealed class QuestStart : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(QuestStart), "_MainDetailMenu", "_QuestStart");
}
