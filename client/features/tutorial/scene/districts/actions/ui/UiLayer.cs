namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>The district's interface cameras, one per layer.</summary>
public enum UiLayer
{
    Object = 0,
    Hud = 1,
    Popup = 2,
    Top = 3,
}
