namespace Varnis.Client.UI;

/// <summary>The kingdom map's tactics menu; it closes when the map's view layer changes.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FieldTacticsMenu : KingdomUiBehaviour
{
    private TacticsMenuContent _content = null!;

    /// <summary>The kind whose variants are shown, or none.</summary>
    public Data.StackableEffecType? Selected => _content.Selected;

    protected override void OnInitialize()
    {
        _content = new TacticsMenuContent(this);
        FieldViewLayerChangeEnd = true;
        OnViewLayerChangeEnd += _ => Close();
    }
}
