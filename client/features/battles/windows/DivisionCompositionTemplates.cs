/*
 * Registers three templates: the popup window with its framed list, the march row that goes into
 * that list, and the small hero slot row. DivisionCompositionViewer fills the window's list by
 * adding one march row each time it is activated. The part names come from constants of the window
 * and row classes, which look the parts up by the same constants, so layout and behaviour must
 * change together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The composition window of a march: a framed list holding the march's row (guardian, heroes, count line and troops
/// by tier); and the small row of one division hero with its captain's mark.
/// </summary>
[TemplateSet]
public static class DivisionCompositionTemplates
{
    /// <summary>
    /// Shared by the window and its row: the frame is this plus 60, so 1060 wide, and the count
    /// line inside the row is 24 less, so 976.
    /// </summary>
    private const float RowWidth = 1000f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(DivisionCompositionViewer)).PrefabName, b => b
            .Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(RowWidth + 60f, 704f), p => p
                .HeaderBand("sys_title_txt", "$str_ui_troop_info_title")
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .Column(DivisionCompositionViewer.TroopInfoList, l => l.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap)))));
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(DivisionCompositionEntry)).PrefabName, Entry);
        // The captain's mark starts inactive and lies as a strip 28 high along the bottom edge of
        // the 120 by 140 row; the row class switches it on or off at each update.
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(DivisionHeroThumbnailInfoEnry)).PrefabName, b => b
            .With<DivisionHeroThumbnailInfoEnry>()
            .Size(120f, 140f).Layout(preferredWidth: 120f, preferredHeight: 140f)
            .Element(DivisionHeroThumbnailInfoEnry.HeroInfo, e => e.Stretch()
                .Template(BlockTemplates.Path<BaseHeroSlotSmall>(), s => s.Named(DivisionHeroThumbnailInfoEnry.HeroSlot).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f))))
            .Label(DivisionHeroThumbnailInfoEnry.CaptainMark, "$str_ui_captain", t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 28f)).Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter));
    }

    /// <summary>
    /// The blocks are stacked by fixed offsets from the row's top: heroes at 84, the count line
    /// from 276 to 310, the tier list from 316 to 596. That just fits the row's height of 600, so
    /// making one block taller means moving those below it and checking the total.
    /// </summary>
    private static void Entry(ObjectBuilder b) => b
        .With<DivisionCompositionEntry>()
        .Size(RowWidth, 600f).Layout(preferredWidth: RowWidth, preferredHeight: 600f)
        .With<Image>(i => i.Color = UiLook.Panel)
        .Template(BlockTemplates.Path<BaseGuardianInfo>(), g => g.Named(DivisionCompositionEntry.GuardianInfo).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -UiLook.Padding))
        .Template(BlockTemplates.Path<BaseHeroSet>(), h => h.Named(TroopInfoEntry.HeroSet).Anchor(TopLeft).Pivot(TopLeft).Position(UiLook.Padding, -84f))
        .Label(TroopInfoEntry.TroopInfoText, string.Empty, t => Place(t, 12f, 276f, RowWidth - 24f, 34f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft)
        .Element(TroopInfoEntry.NotPreciseArea, a => Place(a, 12f, 312f, RowWidth - 24f, 30f).Inactive()
            .Label(TroopInfoEntry.NotPreciseText, string.Empty, t => t.Stretch(), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft))
        // Each tier row stands 150 high: the tiers scroll under the count line.
        .Element(TroopInfoEntry.TroopListArea, a => Place(a, 0f, 316f, RowWidth, 280f)
            .ScrollView("sys_troop_scroll", build: v =>
            {
                v.Stretch();
                // The scroll view's content object takes the list's name because the tier rows are
                // looked up under TroopInfoEntry.TroopList; without the renaming that lookup would
                // not find this object.
                v.Object.Find("Viewport/Content")!.Name = TroopInfoEntry.TroopList;
            }, spacing: 4f));

    /// <summary>
    /// Takes y as a distance down from the top and negates it, since positions grow upwards: a y of
    /// 276 becomes -276.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
