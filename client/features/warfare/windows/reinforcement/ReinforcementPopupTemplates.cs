/*
 * Builds the objects of two popups and two kinds of list row in code. Register stores one builder
 * per prefab path, and the path's last part is the PrefabName taken from the window or row class,
 * so class and layout are tied by that name. Most child objects are named with the constants of
 * the class that drives them, and that class later finds its labels, pictures and buttons by the
 * same strings. Texts such as "0", "1" or "T1" are only starting values until that class writes
 * its own. Most fixed positions go through Place, which measures from the parent's top left
 * corner.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The reinforcement recall popup, the troop total popup and the tier rows of the reinforcement windows.</summary>
[TemplateSet]
public static class ReinforcementPopupTemplates
{
    /// <summary>
    /// Used as both anchor and pivot: x 0 is the left edge and y 1 the top edge, because y grows
    /// upwards here.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    /// <summary>
    /// The popups go under the root path and the Popup layer, the rows under the row lists'
    /// subfolder. A builder registered under another layer or folder would not match the path made
    /// from its class.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(ReinforcementSquadReturningPopup)).PrefabName, Returning);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(ReinforcementTotalPopup)).PrefabName, Total);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(ReinforcementTroopByTierEntry)).PrefabName, TierRow);
        TemplateRegistry.Register(RowLists.SubFolder + WindowClass.Of(typeof(AllianceSupportSubtypeEntry)).PrefabName, SubtypeRow);
    }

    /// <summary>
    /// The item icon and the gold picture in the button share one 32 by 32 place at the left, with
    /// the quantity label starting at 36, just past them. Gold starts inactive, and the popup's
    /// UpdateData then shows one of the two, depending on whether the item is held.
    /// </summary>
    private static void Returning(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(640f, 420f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_reinforcement_return_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(ReinforcementSquadReturningPopup.StackableSlot).Anchor(TopLeft).Pivot(TopLeft).Size(112f, 112f).Position(UiLook.Padding, -84f))
        .LoadedPicture(ReinforcementSquadReturningPopup.IconImage, i => Place(i, 24f, 84f, 112f, 112f).Inactive())
        .Label(ReinforcementSquadReturningPopup.ItemNameText, string.Empty, t => Place(t, 156f, 84f, 460f, 36f), Gold, TextAnchor.MiddleLeft)
        .Label(ReinforcementSquadReturningPopup.QuantityText, string.Empty, t => Place(t, 156f, 124f, 460f, 32f), Muted, TextAnchor.MiddleLeft)
        .Label(ReinforcementSquadReturningPopup.UseMessageText, string.Empty, t => Place(t, 24f, 216f, 592f, 64f), UiLook.Style, TextAnchor.UpperLeft)
        .ActionButton(ReinforcementSquadReturningPopup.ResetButton, ReinforcementSquadReturningPopup.UseButtonText, ReinforcementSquadReturningPopup.UseKey, UiLook.PrimaryButton, 300f, x => x
            .Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, UiLook.Gap + 8f).Size(300f, UiLook.ButtonHeight)
            .Element(ReinforcementSquadReturningPopup.NeedResourceImage, n => n.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(96f, 40f).Position(8f, 0f)
                .LoadedPicture(ReinforcementSquadReturningPopup.NeedItemIcon, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(32f, 32f).With<Image>(static img => img.RaycastTarget = false))
                .Image(ReinforcementSquadReturningPopup.GoldImage, "icon/point/gold", i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(32f, 32f).Inactive())
                .Label(ReinforcementSquadReturningPopup.NeedQuantityText, "1", t => t.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(64f, 32f).Position(36f, 0f), UiLook.Style, TextAnchor.MiddleLeft))));

    /// <summary>
    /// The list area and the empty text both stop 88 below the top, which keeps them clear of the
    /// header band. The empty text starts inactive, so it shows only when the popup turns it on.
    /// </summary>
    private static void Total(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(760f, 560f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_reinforcement_total_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element("sys_list_area", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(-UiLook.Gap, -88f))
            .ScrollView("sys_troop_scroll", build: s =>
            {
                s.Stretch();
                // Rows are added to a list by name, so the scroll view's content object takes the
                // list's name. The path must exist in the built scroll view: a failed Find would
                // throw here.
                s.Object.Find("Viewport/Content")!.Name = ReinforcementTotalPopup.TroopList;
            }, spacing: 8f))
        .Label(ReinforcementTotalPopup.EmptyText, "$str_ui_support_troop_empty", t => t.Stretch().Offsets(new Vector2(0f, 0f), new Vector2(0f, -88f)).Inactive(), Muted, TextAnchor.MiddleCenter));

    /// <summary>
    /// Each troop category has two alternatives in the same rectangle: an element with icon and
    /// count, and a dash. The names in the table must match those the row class looks up.
    /// </summary>
    private static void TierRow(ObjectBuilder b)
    {
        b.With<ReinforcementTroopByTierEntry>().Size(700f, 72f).Layout(preferredWidth: 700f, preferredHeight: 72f).With<Image>(i => i.Color = UiLook.Header)
            .Label(ReinforcementTroopByTierEntry.TierText, "T1", t => Place(t, 8f, 16f, 60f, 40f), Gold, TextAnchor.MiddleCenter);
        (string Exist, string NotExist, string Count, string Icon)[] columns =
        [
            ("sys_exist_footman", "sys_not_exist_footman", "sys_total_footman_num", "sys_footman_type_icon"),
            ("sys_exist_rider", "sys_not_exist_rider", "sys_total_rider_num", "sys_rider_type_icon"),
            ("sys_exist_ranger", "sys_not_exist_ranger", "sys_total_ranger_num", "sys_ranger_type_icon"),
            ("sys_exist_siege", "sys_not_exist_siege", "sys_total_siege_weapon_num", "sys_siege_weapon_type_icon"),
        ];
        for (var i = 0; i < columns.Length; i++)
        {
            var (exist, notExist, count, icon) = columns[i];
            // Columns are 152 apart and 144 wide, which leaves gaps of 8: they start at 80, 232,
            // 384 and 536. The last ends at 680, inside the row's 700, so a fifth column would
            // need a wider row.
            var x = 80f + (i * 152f);
            b.Element(exist, e => Place(e, x, 8f, 144f, 56f)
                .LoadedPicture(icon, p => Place(p, 0f, 8f, 40f, 40f).With<Image>(static img => img.RaycastTarget = false))
                .Label(count, "0", t => Place(t, 48f, 8f, 96f, 40f), UiLook.Style, TextAnchor.MiddleLeft));
            // The dash starts inactive while the count element starts active, so a fresh row shows
            // "0" in each column until its class switches them.
            b.Label(notExist, "-", t => Place(t, x, 8f, 144f, 56f).Inactive(), Muted, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// The picture fills y 10 to 110 and the count y 116 to 152 of the 160 high cell. The picture
    /// takes no raycasts, so it does not catch the pointer.
    /// </summary>
    private static void SubtypeRow(ObjectBuilder b) => b
        .With<AllianceSupportSubtypeEntry>().Size(140f, 160f).Layout(preferredWidth: 140f, preferredHeight: 160f).With<Image>(i => i.Color = UiLook.Header)
        .LoadedPicture(AllianceSupportSubtypeEntry.IconImage, p => Place(p, 10f, 10f, 120f, 100f).With<Image>(static img => img.RaycastTarget = false))
        .Label(AllianceSupportSubtypeEntry.CountText, "0", t => Place(t, 0f, 116f, 140f, 36f), UiLook.Style, TextAnchor.MiddleCenter);

    /// <summary>
    /// Takes y as a distance downwards and negates it: y 84 becomes position -84, which is 84 below
    /// the parent's top. Passing an already negative y would put the object above its parent.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);
}
