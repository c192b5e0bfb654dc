namespace Varnis.Client;

/// <summary>The company logo: it plays its clip once and shuts itself when the clip ends.</summary>
[UiLayer(UiLayers.Top)]
public sealed class Ci : PregameUiBehaviour
{
    public const string Root = "ci_root";
    public const string Clip = "ci";

    protected override void OnInitialize() => AddAnimationEndHandler(Root, Clip, Shutdown);
}
