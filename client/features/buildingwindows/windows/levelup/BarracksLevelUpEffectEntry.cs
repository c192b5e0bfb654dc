namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The line naming the troops that a later level of the building unlocks.</summary>
public sealed class BarracksLevelUpEffectEntry : SubUiBehaviour
{
    public const string InfoText = "sys_unlock_troop_info";

    public string EffectValue { set => SetLabelText(InfoText, value); }

    protected override void OnInitialize()
    {
    }
}
