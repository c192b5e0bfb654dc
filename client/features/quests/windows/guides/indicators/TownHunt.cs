namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the TownHunt guide.</summary>
public sealed class TownHunt : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(TownHunt), "_FinderMenu", "_AttackPrepare");
}
