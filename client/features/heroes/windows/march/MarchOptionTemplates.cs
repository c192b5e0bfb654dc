/*
 * Registers two templates by path: the options popup under the popup layer and the row it lists
 * under the row folder. Neither holds option data; rows and the empty notice carry names from the
 * popup and row classes, so that code can find and fill them. A name changed here must change
 * there too.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The march's bonus summary: one row per option the heroes raise, name on the left and value on the right.</summary>
[TemplateSet]
public static class MarchOptionTemplates
{
    /// <summary>
    /// Leaves 40 of the dialog's 600 for the scroll view's side gaps.
    /// </summary>
    public const float RowWidth = 560f;
    public const float RowHeight = 40f;

    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_squad_builder_option_popup";

    private static readonly Vector2 DialogSize = new(600f, 480f);

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
            .HeaderBand("sys_title_txt", "$str_ui_march_options")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView("sys_option_scroll", build: s =>
            {
                s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap));
                // Gives the scroll content the name used for the option list; the path must match
                // what ScrollView builds, or this line throws on null.
                s.Object.Find("Viewport/Content")!.Name = HeroSquadBuilderOptionPopup.OptionList;
            }, spacing: 4f)
            .Label(HeroSquadBuilderOptionPopup.NoneText, "$str_ui_march_no_options", t => t.Stretch().Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)));
        // In 560 the name spans 12 to 400 and the value 410 to 548.
        TemplateRegistry.Register(RowLists.SubFolder + "attack_prepare_option_list_item", b => b
            .With<AttackPrepareOptionListItem>()
            .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Label(AttackPrepareOptionListItem.NameText, string.Empty, l => l.Stretch().Offsets(new Vector2(12f, 0f), new Vector2(-160f, 0f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(AttackPrepareOptionListItem.ValueText, string.Empty, l => l.Stretch().Offsets(new Vector2(RowWidth - 150f, 0f), new Vector2(-12f, 0f)), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight));
    }
}
