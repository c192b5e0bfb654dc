using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The city wall's level-up: the lord's rows only.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class CityWall : LevelEffectPopup<CityWallData>
{
    protected override string? IndicatorKey => "CityWallLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsCityWall;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += CityWallLevelUpPopup_OnActivated;
    }

    // The guide's mark shows from the window's first frame, before its first redraw.
    private bool CityWallLevelUpPopup_OnActivated()
    {
        ShowGuide();
        return true;
    }

    protected override (CityWallData? Current, CityWallData? Next) LevelRows(Building building) => (building.CityWallCenter.CurrentLevelData, building.CityWallCenter.NextLevelData);

    protected override IEnumerable<LevelEffect> Effects(CityWallData current, CityWallData next) => [];
}
