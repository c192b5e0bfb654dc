namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the Assult guide.</summary>
public sealed class Assult : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(Assult), "_TempAlert");
}
