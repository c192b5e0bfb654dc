namespace Varnis.Client.UI;

/// <summary>The overview's key: what each mark on the kingdom's picture stands for; its content is all in its layout.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class KingdomMapKingdomListPopup : MainUiBehaviour
{
    public const string MeMark = "sys_legend_me_mark";

    protected override void OnInitialize() => SetImage(MeMark, KingdomMapTemplates.HomePicture);
}
