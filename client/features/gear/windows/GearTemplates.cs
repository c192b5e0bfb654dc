/*
 * Registers the layouts of two gear popups with the template registry, each under a path built
 * once from the popup layer and its prefab name. Element names come from the popup classes, so a
 * renamed constant changes the layout and the code that looks it up together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The gear windows that stand before the forge's own: the preset notice and the craft's finish-now popup.</summary>
[TemplateSet]
public static class GearTemplates
{
    public static readonly string PresetNoticePath = LordProfileTemplates.Path(UiLayers.Popup, "lord_gear_preset_notice_popup");

    public static readonly string CraftFinishNowPath = LordProfileTemplates.Path(UiLayers.Popup, "crafting_immediate_complete_popup");

    public static void Register()
    {
        // The body starts empty because LordGearPresetNoticePopup writes the required VIP level
        // into it on update.
        TemplateRegistry.Register(PresetNoticePath, b => LordProfileTemplates.Popup(b, "$str_ui_lord_gear_preset_notice", new Vector2(640f, 320f), p => p
            .BodyText(LordGearPresetNoticePopup.BodyText, string.Empty, UiLook.HeaderHeight + 16f, UiLook.ButtonHeight + 40f)
            .ButtonRow(r => r.ActionButton(LordGearPresetNoticePopup.MoveButton, "sys_move_txt", "$str_ui_vip_move", UiLook.PrimaryButton, 240f))));
        TemplateRegistry.Register(CraftFinishNowPath, b => b.FinishNowPopup("$str_ui_forge_immediate_complete", CraftingImmediateCompletePopup.RemainTimeText,
            CraftingImmediateCompletePopup.RequireGoldText, CraftingImmediateCompletePopup.ImmediatelyButton));
    }
}
