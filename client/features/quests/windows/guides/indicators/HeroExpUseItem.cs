namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the HeroExpUseItem guide.</summary>
public sealed class HeroExpUseItem : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(HeroExpUseItem), "_FinderMenu");
}
