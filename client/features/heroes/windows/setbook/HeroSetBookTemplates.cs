/*
 * Registers the layouts of two popups and of the row each one repeats. The control names come from
 * constants on the behaviour classes, which look the controls up by those names, so layout and
 * behaviour must change together. In both popups the scroll view's content object is renamed to
 * the list name that the popup adds rows to. The portraits and bonus lines inside the rows have
 * templates of their own, registered in HeroSetTemplates.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The set book (the sets as toggle rows with their heroes on the left, the chosen set's bonus lines on the right) and
/// the set effect list of one hero.
/// </summary>
[TemplateSet]
public static class HeroSetBookTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_collection_set_book_popup";
    public static readonly string EffectPopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_collection_set_effect_popup";

    /// <summary>
    /// Also sets the width of the set book's scroll view, which ends at gap + 544. The bonus column
    /// starts at 960 - 360 - gap, so 56 minus two gaps is left between them for a wider row.
    /// </summary>
    private const float RowWidth = 520f;
    /// <summary>
    /// Shared by both row templates. The hero strip starts 40 below the top and is 132 high, ending
    /// at 172, which leaves 4 spare.
    /// </summary>
    private const float RowHeight = 176f;

    /// <summary>
    /// Used as anchor and pivot together, so positions count from the parent's top left corner and
    /// a negative y moves down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(960f, 640f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_set_book")
            .ActionButton(HeroCollectionSetBookPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView("sys_set_scroll", build: s =>
            {
                // Pinned to the left edge and stretched vertically: the width is RowWidth plus 24,
                // and the top offset keeps the list below the header band.
                s.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(Vector2.Zero).Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(UiLook.Gap + RowWidth + 24f, -UiLook.HeaderHeight - UiLook.Gap));
                var list = s.Object.Find("Viewport/Content")!;
                // HeroCollectionSetBookPopup adds its rows under this name, so without the
                // renaming it would not find the list.
                list.Name = HeroCollectionSetBookPopup.SetList;
                // The group must sit on the list object itself, since the popup fetches it by the
                // list's name and hands it to each row. Forbidding switch-off keeps a chosen set
                // from being toggled off by a second click.
                list.AddComponent<ToggleGroup>().AllowSwitchOff = false;
            }, spacing: 8f)
            .Label("sys_effect_title", "$str_ui_hero_set_effects", l => l.Anchor(Vector2.One).Pivot(Vector2.One).Size(360f, 36f).Position(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap), UiLook.Style with { Text = UiLook.Primary })
            .Column(HeroCollectionSetBookPopup.EffectList, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Size(360f, 440f).Position(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap - 44f), spacing: 6f)));
        TemplateRegistry.Register(RowLists.SubFolder + "hero_collection_set_list_entry", b => b
            .With<HeroCollectionSetListEntry>()
            .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
            .With<Image>(static i => i.Color = UiLook.Panel)
            .Toggle(HeroCollectionSetListEntry.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .Label(HeroCollectionSetListEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(480f, 32f).Position(12f, -8f), Small with { Text = UiLook.Primary })
            .Row(HeroCollectionSetListEntry.HeroList, r => r.Anchor(TopLeft).Pivot(TopLeft).Size(496f, 132f).Position(12f, -40f).With<HorizontalLayoutGroup>(static g =>
            {
                // Portraits keep their own width of 100 instead of being spread over the strip;
                // four with gaps of 8 take 424 of the 496.
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            }), spacing: 8f));
        TemplateRegistry.Register(EffectPopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(900f, 600f), p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_set_effect")
            .ActionButton(HeroCollectionSetEffectPopup.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Label(HeroCollectionSetEffectPopup.NoSetText, "$str_ui_hero_no_set", l => l.Anchor(new Vector2(0.5f, 0.5f)).Size(600f, 40f).Inactive(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .ScrollView("sys_set_effect_scroll", build: s =>
            {
                // Fills the frame except for a gap at the sides and bottom, and the header plus a
                // gap at the top.
                s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap));
                s.Object.Find("Viewport/Content")!.Name = HeroCollectionSetEffectPopup.SetList;
            }, spacing: 8f)));
        // Has no toggle, unlike the set book's row, because nothing is picked here. The heroes end
        // at 432 and the bonus column runs from 448 to 828, inside the row's 840.
        TemplateRegistry.Register(RowLists.SubFolder + "hero_collection_set_effect_entry", b => b
            .With<HeroCollectionSetEffectEntry>()
            .Size(840f, RowHeight).Layout(preferredHeight: RowHeight)
            .With<Image>(static i => i.Color = UiLook.Header)
            .Label(HeroCollectionSetEffectEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 32f).Position(12f, -8f), Small with { Text = UiLook.Primary })
            .Row(HeroCollectionSetEffectEntry.HeroList, r => r.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 132f).Position(12f, -40f).With<HorizontalLayoutGroup>(static g =>
            {
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            }), spacing: 8f)
            .Column(HeroCollectionSetEffectEntry.EffectList, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(380f, 150f).Position(448f, -12f), spacing: 2f));
    }
}
