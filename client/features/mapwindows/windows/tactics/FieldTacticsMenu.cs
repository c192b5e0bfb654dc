namespace Varnis.Client.UI;

/// <summary>The kingdom map's tactics menu; it closes when the map's view layer changes.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class FieldTacticsMenu : KingdomUiBehaviour
{
    private TacticsMenuContent _content = null!;

    public IReadOnlyList<TacticsItem> TacticsItems => _content.TacticsItems;

    public IReadOnlyList<TacticsSublist> TacticsSubListItems => _content.TacticsSubListItems;

    public IReadOnlyList<TacticsSkill> TacticsSkills => _content.TacticsSkills;

    protected override void OnInitialize()
    {
        _content = new TacticsMenuContent(this);
        FieldViewLayerChangeEnd = true;
        OnViewLayerChangeEnd += _ => Close();
    }
}
