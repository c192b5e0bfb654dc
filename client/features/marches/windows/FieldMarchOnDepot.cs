namespace Varnis.Client.UI;

/// <summary>The notice of a march starting to gather at a resource site.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldMarchOnDepot : FieldMarchNotice
{
    public const string Animation = "sys_ani";
    public const string CollectClip = "march_collect";

    protected override string AnimationRoot => Animation;

    protected override string Clip => CollectClip;
}
