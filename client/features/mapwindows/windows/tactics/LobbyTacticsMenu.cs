namespace Varnis.Client.UI;

/// <summary>
/// The city's tactics menu, the kingdom map's design in the city's family: it is not open for the city yet, so asked
/// to open it says so and refuses.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class LobbyTacticsMenu : LobbyUiBehaviour
{
    private TacticsMenuContent _content = null!;

    public IReadOnlyList<TacticsItem> TacticsItems => _content.TacticsItems;

    public IReadOnlyList<TacticsSublist> TacticsSubListItems => _content.TacticsSubListItems;

    public IReadOnlyList<TacticsSkill> TacticsSkills => _content.TacticsSkills;

    protected override void OnInitialize()
    {
        _content = new TacticsMenuContent(this);
        OnActivated += () =>
        {
            UiSystem.Required.ShowContentNotReadyMessage();
            return false;
        };
    }
}
