namespace Varnis.Client.UI;

/// <summary>A mark at the middle of the play field, switched by the developer panel; what it shows is its template's.</summary>
[UiLayer(UiLayers.Top)]
public sealed class CenterPoint : PlayingFieldUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}
