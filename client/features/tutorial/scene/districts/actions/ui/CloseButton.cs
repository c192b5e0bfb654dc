namespace Varnis.Client.LockedDistrict.TriggerAction.Ui;

/// <summary>A panel the player closes with its button.</summary>
public sealed class CloseButton : PanelUntilClosed
{
    public void OnSelectOk() => EndWait();

    protected override Action CloseClickHandler => OnSelectOk;
}
