namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>A panel over a scene object, closed with its button.</summary>
public sealed class OpenUiToObject : PanelUntilClosed
{
    private Engine.UI.Controls.Button? _closeButton;

    /// <summary>The author's close button; the panel's "sys_close_btn" is the one listened to.</summary>
    public Engine.UI.Controls.Button? CloseButtonControl { get => _closeButton; set => _closeButton = value; }

    public void OnClose() => EndWait();

    protected override Action CloseClickHandler => OnClose;
}
