/*
 * Builds the element trees of the map's focus menus and detail strips in code and registers each
 * builder under the path of its window class. Register gives the seven menus the same Ring builder
 * and the three strips the Detail builder, with a flag for the resource-site rows. The windows
 * reach the elements by name through the constants of FocusMenuRing and FocusMenuDetail, so a name
 * must match on both sides. Slots, areas and the gathering background start inactive and wait for
 * window code to show them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// The map's focus menus: a ring of six round button slots around the object with its name and tile in a band above,
/// and the detail strips (coordinates, bookmark and share; for a resource site also what it holds and who gathers
/// it) that stand under the ring.
/// </summary>
[TemplateSet]
public static class MapFocusMenuTemplates
{
    private const float SlotSide = 88f;
    /// <summary>
    /// Slots 60 degrees apart on this circle have their centres 130 units apart too, so the 88-wide
    /// squares at 30 and -30 degrees keep 42 units between them.
    /// </summary>
    private const float RingRadius = 130f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The six slots stand on a circle from the upper left round to the lower left, clear of the object in the middle.
    private static readonly float[] SlotAngles = [150f, 90f, 30f, -30f, -90f, -150f];

    public static void Register()
    {
        // One builder serves all these menus because they differ at run time: AdvancePreparation
        // shows as many slots as a menu uses, and Bind names them.
        foreach (var menu in new[] { typeof(FocusMenuEnemyCastle), typeof(FocusMenuAllyCastle), typeof(FocusMenuOwnResource), typeof(FocusMenuAllyResource), typeof(FocusMenuAltarOfBlood), typeof(FocusMenuAllianceBuilding), typeof(FocusMenuEnemyAllianceBuilding) })
        {
            TemplateRegistry.Register(PathOf(menu), Ring);
        }

        TemplateRegistry.Register(PathOf(typeof(FocusMenuDetailDepotElse)), b => Detail(b, depot: true));
        TemplateRegistry.Register(PathOf(typeof(FocusMenuDetailEmptyTile)), b => Detail(b, depot: false));
        TemplateRegistry.Register(PathOf(typeof(FocusMenuDetailAllianceBuilding)), b => Detail(b, depot: false));
    }

    /// <summary>
    /// The layer part is fixed to Object, whatever the class's own attribute says, so a window
    /// listed in Register has to belong to that layer.
    /// </summary>
    private static string PathOf(Type menu) => UiSystem.RootPath + "/" + UiLayers.Object + "/" + WindowClass.Of(menu).PrefabName;

    /// <summary>
    /// Takes a decorative image out of pointer hits, so that it does not catch taps meant for what
    /// lies behind it.
    /// </summary>
    private static void Passive(Image image) => image.RaycastTarget = false;

    private static void Ring(ObjectBuilder b)
    {
        // Each side is 2 * (130 + 88) = 436, which is 218 from the middle. The slots reach 130 +
        // 44 = 174, leaving a margin of 44.
        b.Size(2f * (RingRadius + SlotSide), 2f * (RingRadius + SlotSide));
        for (var area = 1; area <= 3; area++)
        {
            var number = area;
            // AdvancePreparation later shows area 2 and hides area 3, but does not touch area 1.
            // Area 2 gets the fainter backdrop.
            b.Image(FocusMenuRing.Area(area), build: a => a.Anchor(Middle).Size(2f * RingRadius, 2f * RingRadius).Inactive().With<Image>(Passive), color: UiLook.Backdrop with { A = number == 2 ? 0.25f : 0.4f });
        }

        // The band sits 130 + 88 - 10 = 208 above the middle, over the top slot. The name fills
        // its upper half and the location its lower half.
        b.Panel("sys_name_band", n => n.Anchor(Middle).Size(300f, 62f).Position(0f, RingRadius + SlotSide - 10f).With<Image>(Passive)
            .Label(FocusMenuRing.ObjectNameText, string.Empty, t => t.Anchors(new Vector2(0f, 0.5f), Vector2.One).Offsets(Vector2.Zero, Vector2.Zero), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(FocusMenuRing.PositionText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0.5f)).Offsets(Vector2.Zero, Vector2.Zero).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter),
            UiLook.Style with { Control = UiLook.Panel with { A = 0.85f } });
        b.Label(FocusMenuRing.ObjectInfoText, string.Empty, t => t.Anchor(Middle).Size(300f, 36f).Position(0f, -RingRadius - SlotSide + 4f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter);
        for (var number = 1; number <= FocusMenuRing.SlotCount; number++)
        {
            // Slot numbers start at 1 and the array at 0. Slot 1 takes 150 degrees and lands at
            // about (-113, 65), slot 2 takes 90 degrees and lands at (0, 130).
            var angle = SlotAngles[number - 1] * MathF.PI / 180f;
            // Slots 1 to 5 get a button and a name label. Slot 6 gets a plain image, so it has no
            // elements under the names that FocusMenuRing.Bind looks for.
            var labelled = number <= FocusMenuRing.LabelledSlotCount;
            // A for loop shares one variable among its closures, so the nested builders capture
            // this copy; run after the loop, they would otherwise see 7.
            var slotNumber = number;
            b.Element(FocusMenuRing.Slot(number), s =>
            {
                s.Anchor(Middle).Size(SlotSide, SlotSide).Position(RingRadius * MathF.Cos(angle), RingRadius * MathF.Sin(angle)).Inactive();
                if (labelled)
                {
                    s.Button(FocusMenuRing.Clickable(slotNumber), string.Empty, c => c.Stretch()
                        .Label(FocusMenuRing.Name(slotNumber), string.Empty, t => t.Stretch(4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter), UiLook.PrimaryButton);
                }
                else
                {
                    s.Image("sys_slot_img", build: i => i.Stretch().With<Image>(Passive), color: UiLook.Secondary);
                }
            });
        }
    }

    private static void Detail(ObjectBuilder b, bool depot)
    {
        // The extra 40 units make room for the resource rows, which reach 80 down from the top
        // edge, above the row of coordinates and buttons at the bottom.
        var height = depot ? 150f : 110f;
        b.Size(360f, height).Pivot(new Vector2(0.5f, 1f))
            .Panel("sys_detail_panel", p =>
            {
                // Under the ring of a menu, or under the object itself when the strip stands alone.
                p.Anchor(Middle).Pivot(new Vector2(0.5f, 1f)).Size(360f, height).Position(0f, depot ? -RingRadius - SlotSide - 40f : -70f);
                if (depot)
                {
                    // The background comes first so that it tints behind the picture and texts;
                    // the depot strip shows it while a march is active at the site. The text
                    // starts at 54 to clear the picture, which ends at 10 + 36 = 46.
                    p.Image(FocusMenuDetail.GatheringBackground, build: g => g.Stretch().Inactive().With<Image>(Passive), color: UiLook.Primary with { A = 0.18f })
                        .PlaceholderImage(FocusMenuDetail.DetailImage, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(36f, 36f).Position(10f, -8f), textSize: 8f)
                        .Label(FocusMenuDetail.DetailText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(54f, -44f), new Vector2(-8f, -8f)), UiLook.Style, TextAnchor.MiddleLeft)
                        .Label(FocusMenuDetail.UserNameText, string.Empty, t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(10f, -80f), new Vector2(-8f, -48f)).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
                }

                // Both buttons are placed from the right edge: share at 8, bookmark at 8 + 100 +
                // 10 = 118, which leaves a gap of 10 between them.
                p.Label(FocusMenuDetail.DestinationText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(0.4f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(10f, 8f), new Vector2(0f, 8f + UiLook.ButtonHeight)), UiLook.Style, TextAnchor.MiddleLeft)
                    .ActionButton(FocusMenuDetail.BookmarkButton, "sys_bookmark_txt", "$str_ui_bookmark", UiLook.SecondaryButton, 100f, c => c.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-118f, 8f))
                    .ActionButton(FocusMenuDetail.ShareButton, "sys_share_txt", "$str_ui_share", UiLook.SecondaryButton, 100f, c => c.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Position(-8f, 8f));
            }, UiLook.Style with { Control = UiLook.Panel with { A = 0.9f } });
    }
}
