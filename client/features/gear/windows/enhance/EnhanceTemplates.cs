/*
 * Builds the object trees of the enhancement question, the two result popups and the material row,
 * and registers each under a path in TemplateRegistry. Register hands over one builder per path:
 * Ask draws the question, Result draws both results with a flag for the bottom part, and
 * MaterialRow draws one material. Child names come from constants of the popup and row classes, so
 * layout and behaviour meet through those names. The detail columns start empty and take their
 * names from GearDetailLists, NotHave for the question and Have for the results, so whoever fills
 * them must pass the same set.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The enhancement question, its result and the material row they share with the crafting windows.</summary>
[TemplateSet]
public static class EnhanceTemplates
{
    /// <summary>
    /// Four materials fit the question's 400-wide area: 4 * 96 plus 3 gaps of 4 is 396. A fifth
    /// would need 496.
    /// </summary>
    public const float MaterialWidth = 96f;

    /// <summary>
    /// Children are placed by fixed numbers against this size, so changing it means moving them
    /// too: the right column ends at 440 + 436 = 876, and the bottom buttons at 560 + 60 = 620.
    /// </summary>
    private static readonly Vector2 AskSize = new(900f, 640f);
    /// <summary>
    /// Content runs from 24 to 536 across, leaving 24 on both sides, and the bottom button ends at
    /// 580 + 60 = 640.
    /// </summary>
    private static readonly Vector2 ResultSize = new(560f, 660f);

    public static void Register()
    {
        // The path's last part is derived from the class name, so renaming the popup class also
        // moves its template.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(LordGearEnhancePopup)), Ask);
        // Both results share one layout; false gives worn-state texts and a confirm button.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(LordGearEnhanceResultPopup)), static b => Result(b, "$str_ui_armory_enhance_result", crafted: false));
        // True gives equip and change buttons instead of the texts, and no confirm button.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(LordGearCraftResultPopup)), static b => Result(b, "$str_ui_armory_craft_result", crafted: true));
        // The row is keyed by its component type, like the gear detail rows, not by a popup layer
        // path.
        TemplateRegistry.Register(BlockTemplates.Path<LordGearRecipeMaterial>(), MaterialRow);
    }

    // Now on the left, one level up on the right; the step's materials below; the details with the next values beside.
    private static void Ask(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", AskSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_forge_enhance")
        .Action(LordGearEnhancePopup.ClosingButton, "X", UiLook.SecondaryButton, 840f, 4f, 56f, 56f)
        .Picture(LordGearEnhancePopup.ItemImage1, 40f, 84f, 120f, 120f)
        .Image(LordGearEnhancePopup.Enhance1, build: m => m.Place(112f, 84f, 48f, 32f)
            .Text(LordGearEnhancePopup.EnhanceText1, string.Empty, 0f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
        .Text(LordGearEnhancePopup.ItemName1, string.Empty, 16f, 208f, 170f, 40f, JobWindowLayout.Small, centred: true)
        .Text("sys_arrow", ">", 190f, 124f, 40f, 40f, JobWindowLayout.Gold, centred: true)
        .Picture(LordGearEnhancePopup.ItemImage2, 250f, 84f, 120f, 120f)
        .Image("sys_item_enhance_2", build: m => m.Place(322f, 84f, 48f, 32f)
            .Text(LordGearEnhancePopup.EnhanceText2, string.Empty, 0f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
        .Text(LordGearEnhancePopup.ItemName2, string.Empty, 226f, 208f, 170f, 40f, JobWindowLayout.Small, centred: true)
        .Text(LordGearEnhancePopup.DescText, string.Empty, 16f, 256f, 400f, 40f, JobWindowLayout.Small, centred: true)
        .FoldToggle(LordGearEnhancePopup.Toggles[0].Toggle, "$str_ui_armory_material", 16f, 304f, 400f)
        .Element(LordGearEnhancePopup.Toggles[0].Area, a => a.Place(16f, 348f, 400f, 190f)
            .Row(LordGearEnhancePopup.MaterialList, r => r.Stretch(), spacing: 4f))
        .FoldToggle(LordGearEnhancePopup.Toggles[1].Toggle, "$str_ui_armory_total_benefit", 440f, 76f, 436f)
        .DetailSections(LordGearEnhancePopup.Toggles[1].Area, GearDetailLists.NotHave, 440f, 120f, 436f, 420f)
        .Action(LordGearEnhancePopup.ExitButton, "$str_ui_armory_cancel", UiLook.SecondaryButton, 200f, 560f, 220f, 60f)
        .Action(LordGearEnhancePopup.EnhanceButton, "$str_ui_forge_enhance", UiLook.PrimaryButton, 480f, 560f, 220f, 60f));

    // The piece on top, its own abilities and its set and tag bonuses below, each foldable; a crafted piece can be put on.
    private static void Result(ObjectBuilder b, string title, bool crafted) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", ResultSize, p =>
    {
        // The icon sits 8 inside the 120 rarity frame on each side. The description gives up the
        // socket row's width, so it ends at 536 minus that width, just where the sockets begin.
        // Each toggle index must stay paired with the area of the same index.
        p.HeaderBand("sys_title_txt", title)
        .Action(LordGearResultPopup.ClosingButton, "X", UiLook.SecondaryButton, 500f, 4f, 56f, 56f)
        .Picture(LordGearResultPopup.RarityImage, 24f, 76f, 120f, 120f)
        .Picture(LordGearResultPopup.IconImage, 32f, 84f, 104f, 104f)
        .Image(LordGearResultPopup.EnhanceMark, build: m => m.Place(96f, 76f, 48f, 32f)
            .Text(LordGearResultPopup.EnhanceMarkText, string.Empty, 0f, 0f, 48f, 32f, JobWindowLayout.Gold, centred: true), color: UiLook.Track)
        .Text(LordGearResultPopup.NameText, string.Empty, 160f, 76f, 376f, 48f, UiLook.Style)
        .Text(LordGearResultPopup.DescText, string.Empty, 160f, 128f, 376f - GemWindowTemplates.SocketRowWidth, 40f, JobWindowLayout.Small)
        .Row(LordGearGemSlot.SocketList, r => r.Place(536f - GemWindowTemplates.SocketRowWidth, 124f, GemWindowTemplates.SocketRowWidth, 44f))
        .FoldToggle(LordGearResultPopup.Toggles[0].Toggle, "$str_ui_armory_base_benefit", 24f, 212f, 240f)
        .FoldToggle(LordGearResultPopup.Toggles[1].Toggle, "$str_ui_armory_bonus_benefit", 280f, 212f, 256f)
        .BaseSection(LordGearResultPopup.Toggles[0].Area, GearDetailLists.Have, 24f, 256f, 512f, 120f)
        .BonusSections(LordGearResultPopup.Toggles[1].Area, GearDetailLists.Have, 24f, 384f, 512f, 180f);
        // The calls above added to p itself, so the variant part continues on the same panel.
        if (crafted)
        {
            // Both buttons fill the same rectangle, centred in the 560 width (170 + 220 + 170), so
            // only one can usefully show at a time.
            p.Action(LordGearResultPopup.EquipButton, "$str_ui_forge_equip", UiLook.PrimaryButton, 170f, 580f, 220f, 60f)
                .Action(LordGearResultPopup.ChangeButton, "$str_ui_armory_change", UiLook.PrimaryButton, 170f, 580f, 220f, 60f);
        }
        else
        {
            // The equip and change names are reused here for plain labels, so code that shows or
            // hides them by name suits both variants. They share one line from 168 to 200, between
            // the description and the toggles at 212, while confirm takes the bottom spot.
            p.Text(LordGearResultPopup.EquipButton, "$str_ui_armory_not_worn", 160f, 168f, 376f, 32f, JobWindowLayout.Muted)
                .Text(LordGearResultPopup.ChangeButton, "$str_ui_armory_part_worn", 160f, 168f, 376f, 32f, JobWindowLayout.Gold)
                .Action(LordGearEnhanceResultPopup.ConfirmButton, "$str_ui_ok", UiLook.PrimaryButton, 170f, 580f, 220f, 60f);
        }
    });

    // The material's picture in its rarity frame, held against needed below, and the enough mark in the corner.
    private static void MaterialRow(ObjectBuilder b) => b
        .With<LordGearRecipeMaterial>().Size(MaterialWidth, 150f).Layout(preferredWidth: MaterialWidth, preferredHeight: 150f)
        .Picture(LordGearRecipeMaterial.Background, 8f, 4f, 80f, 80f)
        .Picture(LordGearRecipeMaterial.IconImage, 12f, 8f, 72f, 72f)
        .Text(LordGearRecipeMaterial.StateImage, "v", 64f, 4f, 28f, 28f, JobWindowLayout.Gold, inactive: true, centred: true)
        .Element(LordGearRecipeMaterial.StateButton, s => s.Place(56f, 0f, 40f, 40f).Inactive()
            .Action(LordGearRecipeMaterial.BuyButton, "+", UiLook.PrimaryButton, 0f, 0f, 40f, 40f))
        .Text(LordGearRecipeMaterial.CurrentQuantity, string.Empty, 0f, 90f, MaterialWidth, 28f, JobWindowLayout.Small, centred: true)
        .Text(LordGearRecipeMaterial.MaxQuantity, string.Empty, 0f, 118f, MaterialWidth, 28f, JobWindowLayout.Small, centred: true);
}
