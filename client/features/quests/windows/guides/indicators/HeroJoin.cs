namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the HeroJoin guide.</summary>
public sealed class HeroJoin : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(HeroJoin), "_MainDetailMenu", "_HeroViewWindow");
}
