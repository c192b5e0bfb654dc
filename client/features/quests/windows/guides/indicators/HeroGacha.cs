namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the HeroGacha guide.</summary>
public sealed class HeroGacha : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(HeroGacha), "_FocusHeroGacha");
}
