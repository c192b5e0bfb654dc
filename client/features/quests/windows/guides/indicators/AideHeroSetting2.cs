namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the AideHeroSetting2 guide.</summary>
public sealed class AideHeroSetting2 : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(AideHeroSetting2), "_FinderMenu", "_MonsterSearchPopup", "_MonsterInfoPopup", "_AideSlot2", "_SubAideSlot", "_AttackPrepare");
}
