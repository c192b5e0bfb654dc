/*
 * Builds the card that LockedBuildingInfo shows: a framed panel with a header band and three
 * centred lines. The name, description and requirement start empty and are filled by that window's
 * redraw, while the locked title is fixed by its key.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The information card a tap on a locked building opens at its foot.
/// </summary>
[TemplateSet]
public static class BuildingLockTemplates
{
    public const string InfoPath = "locked_building_info";
    /// <summary>
    /// A format text: the required building's name goes in first, its level second.
    /// </summary>
    public const string RequirementKey = "$str_ui_lobby_building_requirement";
    public const string LockedTitleKey = "$str_ui_lobby_building_locked";

    /// <summary>
    /// Top middle. As the card's pivot it makes the card hang down from its anchor point.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Register()
    {
        // Lines start 4, 28 and 56 below the header: the first, 24 high, ends at 28 where the
        // second begins.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Object + "/" + InfoPath, b => b
            .Size(360f, 190f).Pivot(Top)
            .FramedPanel("sys_card", new Vector2(356f, 186f), p => p
                .HeaderBand(LockedBuildingInfo.NameText, string.Empty, UiLook.Header)
                .Label("sys_locked_txt", LockedTitleKey, t => t.Anchor(Top).Pivot(Top).Size(340f, 24f).Position(0f, -UiLook.HeaderHeight - 4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Danger }, TextAnchor.MiddleCenter)
                .Label(LockedBuildingInfo.DescriptionText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(340f, 24f).Position(0f, -UiLook.HeaderHeight - 28f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                .Label(LockedBuildingInfo.RequirementText, string.Empty, t => t.Anchor(Top).Pivot(Top).Size(340f, 30f).Position(0f, -UiLook.HeaderHeight - 56f), UiLook.Style, TextAnchor.MiddleCenter),
                place: f => f.Stretch()));
    }
}
