namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>A panel over a scene object, closed with its button.</summary>
public sealed class OpenUiToObject : PanelUntilClosed
{
    /// <summary>The author's close button; the panel's "sys_close_btn" is the one listened to.</summary>
    public Engine.UI.Controls.Button? CloseButtonControl { get; set; }
}
