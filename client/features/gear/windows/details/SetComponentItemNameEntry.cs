namespace Varnis.Client.UI;

/// <summary>One piece of a set by name, marked while the player wears it.</summary>
public sealed class SetComponentItemNameEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_text";

    public long LordGearDataKey { get; set; }

    protected override void OnInitialize()
    {
        // The worn mark follows the player's gear while the window stays open on the same piece.
        Listener.LordGearListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        var gear = GameManager.Required.Managers.LordGearManager.FindByDataKey(LordGearDataKey);
        SetLabelText(NameText, LocaleStringSystem.Text(gear?.Data?.DisplayName ?? string.Empty));
        GearOptionTexts.ShowComplete(this, gear is { IsHave: true, Record.Equipped: true });
    }
}
