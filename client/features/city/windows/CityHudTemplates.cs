using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The city's own HUD button: the construction queue, on the left under the lord's panels.</summary>
[TemplateSet]
public static class CityHudTemplates
{
    public static readonly string QueueButtonPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/building_queue_button";

    private const float StateSize = 18f;

    public static void Register() => TemplateRegistry.Register(QueueButtonPath, b => b
        .Stretch()
        .ActionButton(BuildingQueueButton.QueueButton, "sys_queue_txt", "$str_ui_building_queue", UiLook.SecondaryButton, UiLook.ButtonWidth * 0.8f, x => x
            .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(UiLook.Gap, -(LordTemplates.VipStripBottom + UiLook.Gap))
            .Image(BuildingQueueButton.WorkingState, build: s => State(s), color: UiLook.Danger)
            .Image(BuildingQueueButton.RestingState, build: s => State(s), color: UiLook.Increase)));

    /// <summary>A light at the button's left end: red while every worker is at work, green while one is free.</summary>
    private static void State(ObjectBuilder light) => light
        .Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(StateSize, StateSize).Position(10f, 0f)
        .Inactive().With<Image>(i => i.RaycastTarget = false);
}
