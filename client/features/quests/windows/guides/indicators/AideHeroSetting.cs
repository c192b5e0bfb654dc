namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the AideHeroSetting guide.</summary>
public sealed class AideHeroSetting : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(AideHeroSetting), "_FinderMenu", "_MonsterSearchPopup", "_MonsterInfoPopup", "_AideSlot", "_SubAideSlot", "_AttackPrepare", "_TroopSchedule", "_Accelation");
}
