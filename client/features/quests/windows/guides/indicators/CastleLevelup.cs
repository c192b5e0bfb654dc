namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the CastleLevelup guide.</summary>
public sealed class CastleLevelup : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(CastleLevelup), "_HallMenu", "_CastleLevelUpPopup");
}
