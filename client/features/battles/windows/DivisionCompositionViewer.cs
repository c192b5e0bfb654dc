namespace Varnis.Client.UI;

/// <summary>The window that lists what a march brings: one composition row for the march its opener stored.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class DivisionCompositionViewer : MainUiBehaviour
{
    public const string TroopInfoList = "sys_troop_info_list";

    public IReadOnlyList<DivisionCompositionEntry> Entries => [.. List.GetAllEntries<DivisionCompositionEntry>(TroopInfoList).Where(static row => row.SceneObject.ActiveSelf)];

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        ParameterCenter.HeroSquadRequired = true;
        OnActivated += () =>
        {
            List.Clear<DivisionCompositionEntry>(TroopInfoList);
            List.Add<DivisionCompositionEntry>(TroopInfoList, row => row.HeroSquad = ParameterCenter.HeroSquad)?.Open();
            return true;
        };
    }
}
