/*
 * Draws a building's level and level-up mark on each update, and resizes the number when the city
 * camera zooms, by the same factor as the name tag.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The level badge of an idle city building, with its level-up mark while a level-up could start now.</summary>
[UiLayer(UiLayers.Object)]
public sealed class BuildingTagLevel : LobbyUiBehaviour
{
    public const string LevelText = "sys_level_txt";
    public const string LevelUpImage = "sys_level_up_img";

    private float _originalFontSize;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        ParameterCenter.BuddySuperBuildingIdleRequired = true;
        ParameterCenter.BuddySuperBuildingLevelViewableRequired = true;
        ParameterCenter.BuddySuperBuildingWorklessRequired = true;
        Listener.ConstructionWorkerListening = true;
        Listener.SuperBuildingListening = true;
        LobbyZoomChanged = true;
        // Read once, before any zoom handler has changed the label, so it stays the base for later
        // scaling.
        _originalFontSize = Find<Engine.UI.TextLabel>(LevelText)?.FontSize ?? 0f;
        OnUpdate += () =>
        {
            var building = ParameterCenter.BuddySuperBuilding;
            SetActive(LevelUpImage, building?.LevelCenter.LevelUpAvailable ?? false);
            SetLabelText(LevelText, (building?.LevelCenter.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        };
        // Scaling from the stored size keeps repeated zooms from compounding. With a size of 20,
        // rate 0.6 gives 0.78 and 15.6, rate 0.5 stops at 0.7 and 14.
        OnOrthographicZoomChanged += rate => FindAll<Engine.UI.TextLabel>(LevelText).ForEach(label => label.FontSize = _originalFontSize * BuildingTagName.FontFactor(rate));
    }
}
