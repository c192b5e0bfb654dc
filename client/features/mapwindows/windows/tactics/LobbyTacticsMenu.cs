namespace Varnis.Client.UI;

/// <summary>The city's tactics menu: the same entries, variants and recall as the kingdom map's.</summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsMenu : LobbyUiBehaviour
{
    private TacticsMenuContent _content = null!;

    public IReadOnlyList<TacticsItem> TacticsItems => _content.TacticsItems;

    public IReadOnlyList<TacticsSublist> TacticsSubListItems => _content.TacticsSubListItems;

    public IReadOnlyList<TacticsSkill> TacticsSkills => _content.TacticsSkills;

    protected override void OnInitialize() => _content = new TacticsMenuContent(this);
}
