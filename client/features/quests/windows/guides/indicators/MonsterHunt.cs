namespace Varnis.Client.Indicators;

/// <summary>The fixed step list of the MonsterHunt guide.</summary>
public sealed class MonsterHunt : Indicator
{
    public IEnumerable<string> GetCheckedStepTest() => StepList.Of(nameof(MonsterHunt), "_MonsterSearchPopup", "_AttackPrepare");
}
