namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the TroopTraining guide.</summary>
public sealed class TroopTraining : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(TroopTraining), "_BarrackMenu", "_TrainingWindow");
}
