/*
 * Adds the defence arrangement to the standard pair and serves two guide keys, one for the
 * level-up and one for the garrison. The garrison key is confirmed by its button's click and shut
 * down when the menu closes.
 */
namespace Varnis.Client.UI.BuildingMenu;

/// <summary>The idle city wall's menu: level-up, information and the defence arrangement.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class CityWallMenu : IdleBuildingMenu
{
    public const string GarrisonKey = "GarrisonMenu";

    protected override int ButtonCount => 3;

    protected override string? IndicatorKey => "CityWallMenu";

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Closing the menu ends the garrison indicator even if the button was never pressed.
        OnClose += () =>
        {
            IndicatorSystem.Required.ShutdownIndicator(GarrisonKey);
            return true;
        };
    }

    protected override IEnumerable<MenuButton> KindButtons() => [KindMenuButtons.DefenseArrangement(2, () => Confirm(GarrisonKey))];

    /// <summary>
    /// The wall's own key wins over the garrison key when both are guided.
    /// </summary>
    protected override int? GuidePosition() => Guided("CityWallMenu") ? 0 : Guided(GarrisonKey) ? 2 : null;
}
