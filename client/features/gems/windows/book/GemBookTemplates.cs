/*
 * Registers the object layouts that the gem book and its three kinds of rows are built from.
 * Register ties one builder to each path: Book makes the window with its tier row and scrolling
 * list, and the other three make a tier button, a level block and a gem cell. The builders name
 * their parts with the constants of the behaviour classes, which address the parts by those names,
 * so both sides must change together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The gem book: tier buttons along the top, the tier's level blocks below, each a row of gem cells.</summary>
[TemplateSet]
public static class GemBookTemplates
{
    public const float CellSize = 96f;
    /// <summary>
    /// Holds the title, from 0 to 32, and the cell row, which starts at 36 and ends at 36 + 96 =
    /// 132, leaving 8 below; a larger CellSize needs a larger height here.
    /// </summary>
    public const float BlockHeight = 140f;

    private static readonly Vector2 BookSize = new(640f, 600f);

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(ArmoryGemBook)), Book);
        TemplateRegistry.Register(BlockTemplates.Path<GemBookTierButtonEntry>(), static b => b
            .With<GemBookTierButtonEntry>().Size(120f, 44f).Layout(preferredWidth: 120f, preferredHeight: 44f)
            .Toggle(GemBookTierButtonEntry.TierToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Text(GemBookTierButtonEntry.TierText, string.Empty, 0f, 0f, 120f, 44f, JobWindowLayout.Gold, centred: true));
        TemplateRegistry.Register(BlockTemplates.Path<GemBookGroupEntry>(), static b => b
            .With<GemBookGroupEntry>().Size(580f, BlockHeight).Layout(preferredHeight: BlockHeight)
            .Text(GemBookGroupEntry.TitleText, string.Empty, 8f, 0f, 200f, 32f, JobWindowLayout.Gold)
            .Row(GemBookGroupEntry.ItemsList, r => r.Place(8f, 36f, 564f, CellSize), spacing: 8f));
        TemplateRegistry.Register(BlockTemplates.Path<GemBookEntry>(), static b => b
            .With<GemBookEntry>().Size(CellSize, CellSize).Layout(preferredWidth: CellSize, preferredHeight: CellSize)
            .Toggle(GemBookEntry.GemToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
            .Picture(GemBookEntry.IconBackground, 4f, 4f, 88f, 88f)
            .Picture(GemBookEntry.Icon, 12f, 12f, 72f, 72f)
            .Image(GemBookEntry.Cover, build: c => c.Place(4f, 4f, 88f, 88f).With<Engine.UI.Image>(JobWindowLayout.Passive), color: UiLook.Backdrop));
    }

    private static void Book(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", BookSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_armory_gem_book")
        .Action(ArmoryGemBook.ClosingButton, "X", UiLook.SecondaryButton, 580f, 4f, 56f, 56f)
        .Row(ArmoryGemBook.TierButtonList, r => r.Place(24f, 76f, 592f, 44f).With<ToggleGroup>(), spacing: 6f)
        .ScrollView("sys_gem_group_scroll", build: s =>
        {
            s.Place(24f, 132f, 592f, 444f);
            var list = s.Object.Find("Viewport/Content")!;
            // ArmoryGemBook adds its level blocks under this name and fetches the ToggleGroup from
            // it, so the scroll view's content object needs both the name and the component.
            list.Name = ArmoryGemBook.GroupList;
            list.AddComponent<ToggleGroup>();
        }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 6f));
}
