/*
 * Registers the hero-set picker's popup and its set row, along with the portrait and bonus line
 * rows that the set book and the set effect list also use. Both kinds of portrait row are built by
 * Portrait, which gives them the same control names, so HeroPortraitItem.Draw can fill either one.
 * Alternative looks are laid over each other with one of them inactive, and the behaviours switch
 * between them by name. A change to a shared row therefore shows in several windows.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The hero-set picker: one row per set with its heroes, its bonus lines at the three grades and the pick button.</summary>
[TemplateSet]
public static class HeroSetTemplates
{
    /// <summary>
    /// Leaves 40 of the dialog's 900 for the gaps at the sides of the scroll view.
    /// </summary>
    public const float RowWidth = 860f;
    /// <summary>
    /// The hero strip starts 44 below the top and is 132 high, so it ends at 176 and 4 remain.
    /// </summary>
    public const float RowHeight = 180f;

    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/hero_set_list_popup";

    private static readonly Vector2 DialogSize = new(900f, 620f);
    /// <summary>
    /// As anchor and pivot this makes positions count from the top left corner, with negative y
    /// going down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>
    /// The with expression makes a copy, so the smaller font leaves UiLook.Style itself unchanged.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    public static void Register()
    {
        TemplateRegistry.Register(PopupPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
            .HeaderBand("sys_title_txt", "$str_ui_hero_sets")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView(HeroSetListPopup.ScrollView, build: s =>
            {
                s.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap));
                // HeroSetListPopup adds, sorts and reads its rows under this name, while the
                // scroll view keeps its own name for resetting the scroll position.
                s.Object.Find("Viewport/Content")!.Name = HeroSetListPopup.SetList;
            }, spacing: 8f)));
        // The two marks share one place and so do the two buttons, the not-ready ones starting
        // inactive. HeroSetListEntry.HeroUpdate shows one of each pair according to Ready. The
        // grey button stays clickable, because the popup answers it with a message on why the set
        // can't be picked.
        TemplateRegistry.Register(RowLists.SubFolder + "hero_set_list_entry", b => b
            .With<HeroSetListEntry>()
            .Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .Label(HeroSetListEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 32f).Position(12f, -8f), UiLook.Style with { Text = UiLook.Primary })
            .Row(HeroSetListEntry.HeroList, r => r.Anchor(TopLeft).Pivot(TopLeft).Size(420f, 132f).Position(12f, -44f).With<HorizontalLayoutGroup>(g =>
            {
                // Both flags are off so that a set with few heroes keeps portraits 100 wide, side
                // by side from the left, rather than stretched over the strip.
                g.ChildForceExpandWidth = false;
                g.ChildControlWidth = false;
            }), spacing: 8f)
            .Column(HeroSetListEntry.EffectList, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(290f, 110f).Position(440f, -12f), spacing: 2f)
            .Label(HeroSetListEntry.ExistMark, "$str_ui_hero_set_ready", l => l.Anchor(new Vector2(1f, 1f)).Pivot(Vector2.One).Size(140f, 28f).Position(-12f, -12f), Small with { Text = UiLook.Increase }, TextAnchor.MiddleRight)
            .Label(HeroSetListEntry.NotExistMark, "$str_ui_hero_set_not_ready", l => l.Anchor(new Vector2(1f, 1f)).Pivot(Vector2.One).Size(140f, 28f).Position(-12f, -12f).Inactive(), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
            .ActionButton(HeroSetListEntry.SelectButton, "sys_select_txt", "$str_ui_select", UiLook.PrimaryButton, 140f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(140f, 52f).Position(-12f, 12f))
            .ActionButton(HeroSetListEntry.UnactiveSelectButton, "sys_unactive_select_txt", "$str_ui_select", UiLook.SecondaryButton, 140f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(140f, 52f).Position(-12f, 12f).Inactive()));
        // Adds to the common portrait a mark over its middle, hidden until
        // HeroSetListHeroItem.Redraw finds the hero in a division.
        TemplateRegistry.Register(RowLists.SubFolder + "hero_set_list_hero_item", b => Portrait(b.With<HeroSetListHeroItem>())
            .Label(HeroSetListHeroItem.WorkingText, "$str_ui_hero_working", l => l.Anchor(new Vector2(0.5f, 0.5f)).Size(96f, 26f).Inactive(), Small with { Text = UiLook.Danger }, TextAnchor.MiddleCenter));
        // The plain portrait, without the division mark, for the hero strips of the set book and
        // the set effect list.
        TemplateRegistry.Register(RowLists.SubFolder + "hero_portrait_item", b => Portrait(b.With<HeroPortraitItem>()));
        // The grade labels' names are repeated as literals in HeroSetOptionEntry, so rename them
        // in both places. The values start at 0, 94 and 188, each 90 wide, so the last ends at 278
        // of 290. The name takes 24 and the values start at 26, so the two lines use 50 of the
        // height of 52.
        TemplateRegistry.Register(RowLists.SubFolder + "hero_set_option_entry", b => b
            .With<HeroSetOptionEntry>()
            .Size(290f, 52f).Layout(preferredHeight: 52f)
            .Label(HeroSetOptionEntry.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(260f, 24f), Small)
            .Label("sys_grade1_value", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(90f, 24f).Position(0f, -26f), Small with { Text = UiLook.MutedText })
            .Label("sys_grade2_value", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(90f, 24f).Position(94f, -26f), Small with { Text = UiLook.MutedText })
            .Label("sys_grade3_value", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(90f, 24f).Position(188f, -26f), Small with { Text = UiLook.Primary }));
    }

    /// <summary>A set's hero: the portrait and name in the owned look, the not-owned ones waiting hidden.</summary>
    private static ObjectBuilder Portrait(ObjectBuilder b) => b
        .Size(100f, 132f).Layout(preferredWidth: 100f, preferredHeight: 132f)
        .Child(HeroPortraitItem.Owned, s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)), BlockTemplates.SmallHero * 0.8f))
        .Child(HeroPortraitItem.Unowned, s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)), BlockTemplates.SmallHero * 0.8f, UiLook.Secondary).Inactive())
        .Label(HeroPortraitItem.OwnedName, string.Empty, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(100f, 26f), Small, TextAnchor.MiddleCenter)
        .Label(HeroPortraitItem.UnownedName, string.Empty, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(100f, 26f).Inactive(), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter);
}
