namespace Varnis.Client.UI;

/// <summary>The notice that a combo long enough met a named monster; it plays once and closes itself.</summary>
[UiLayer(UiLayers.Top)]
public sealed class TakenNamed : MainUiBehaviour
{
    public const string Animation = "root";
    public const string Clip = "taken_named";

    protected override void OnInitialize() => AddAnimationEndHandler(Animation, Clip, Close);
}
