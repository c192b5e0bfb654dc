namespace Varnis.Client.UI;

/// <summary>The city's tactics menu: the same items, variants and recall as the kingdom map's.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsMenu : LobbyUiBehaviour
{
    private TacticsMenuContent _content = null!;

    /// <summary>The kind whose variants are shown, or none.</summary>
    public Data.StackableEffecType? Selected => _content.Selected;

    protected override void OnInitialize() => _content = new TacticsMenuContent(this);
}
