namespace Varnis.Client.UI;

/// <summary>A hint over the map that goes away at the player's first drag or the first end of a map move.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class EmphasisAlert : MainUiBehaviour
{
    protected override void OnInitialize()
    {
        ScreenDragListening = true;
        FieldMoveEndListening = true;
        OnScreenDragBegin += _ => Close();
        OnFieldMoveEnd += Close;
    }
}
