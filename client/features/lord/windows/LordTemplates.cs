using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The lord's HUD panel, which opens the lord profile, and the profile window.</summary>
[TemplateSet]
public static class LordTemplates
{
    public static readonly string PanelPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lord_status_panel";
    public static readonly string BottomPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/lord_status_panel_bottom";
    public static readonly string ProfilePath = UiSystem.RootPath + "/" + UiLayers.Window + "/lord_profile";

    public static void Register()
    {
        TemplateRegistry.Register(PanelPath, b => b
            .Stretch()
            .ActionButton(LordStatusPanel.ProfileButton, "sys_profile_txt", "$str_ui_lord_profile", UiLook.SecondaryButton, UiLook.ButtonWidth * 0.8f, x => x
                .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(UiLook.Gap, -80f)));
        TemplateRegistry.Register(BottomPath, b => b
            .Stretch()
            .ActionButton(LordStatusPanelBottom.VipButton, LordStatusPanelBottom.VipText, string.Empty, UiLook.SecondaryButton, UiLook.ButtonWidth * 0.8f, x => x
                .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(UiLook.Gap, -80f - UiLook.ButtonHeight - UiLook.Gap)
                .RedDot(LordStatusPanelBottom.RedDot)
                .GuideMark(LordStatusPanelBottom.QuestGuide)));
        TemplateRegistry.Register(ProfilePath, b => SettingsTemplates.Window(b, "$str_ui_lord_profile", new Vector2(640f, 360f), p => p
            .ButtonRow(r => r.ActionButton(LordProfile.SettingsButton, "sys_setting_txt", "$str_ui_setting", UiLook.PrimaryButton))));
    }
}
