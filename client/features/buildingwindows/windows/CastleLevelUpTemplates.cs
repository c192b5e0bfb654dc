/*
 * Registers the layout of the castle level-up notice under a fixed popup path. CastleLevelUpNotify
 * fills the empty labels, the picture and the reward row by the names shared through its
 * constants.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The castle level-up notice: the level step over the castle's picture, its power, the rewards and one button.</summary>
[TemplateSet]
public static class CastleLevelUpTemplates
{
    /// <summary>
    /// The last part is written out rather than derived from the window class, so renaming the
    /// class does not change this path.
    /// </summary>
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/castle_level_up_notify";

    /// <summary>
    /// The two levels stand 140 to either side of the arrow, the previous one muted on the left: a
    /// castle now at level 5 reads 4 &gt; 5. The reward row is anchored to the bottom and raised by
    /// padding, button height and gap, which keeps it above the button row when those sizes change.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(760f, 600f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_castle_levelup_title")
        .Label(CastleLevelUpNotify.PreviousLevelText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(120f, 60f).Position(-140f, -110f).With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
        .Label("sys_arrow_txt", ">", t => t.Anchor(new Vector2(0.5f, 1f)).Size(80f, 60f).Position(0f, -110f).With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
        .Label(CastleLevelUpNotify.CurrentLevelText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(120f, 60f).Position(140f, -110f).With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
        .PlaceholderImage(CastleLevelUpNotify.CastleImage, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Size(220f, 170f).Position(0f, -250f))
        .Label("sys_power_title_txt", "$str_ui_power", t => t.Anchor(new Vector2(0.5f, 1f)).Size(160f, 36f).Position(-90f, -360f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
        .Label(CastleLevelUpNotify.PowerText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(160f, 36f).Position(90f, -360f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Row(CastleLevelUpNotify.RewardList, r => r.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(680f, 110f).Position(0f, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap)
            .RowLayout(UiLook.Gap / 2f, adjust: g =>
            {
                // Rewards keep their own width and gather in the middle, so one or two of them are
                // not stretched across the 680 wide row.
                g.ChildAlignment = TextAnchor.MiddleCenter;
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            }))
        .ButtonRow(r => r.ActionButton(CastleLevelUpNotify.GetButton, "sys_get_txt", "$str_ui_confirm", UiLook.PrimaryButton))));
}
