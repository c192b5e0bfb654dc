/*
 * Builds the object trees of two garrison popups. Register files one build method per popup path,
 * and each method stretches the root it is given over a dimmed backdrop and lays a fixed-size
 * frame on it. The overview divides its frame into three columns through helper methods, which
 * take their position from it, so the columns hang from one value derived from the header height.
 * No game data is read here: texts that depend on it start empty or as zeros, and parts that
 * belong to one state only start inactive, under names taken from GarrisonManagement.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The garrison overview and its defence hero picker.</summary>
[TemplateSet]
public static class GarrisonTemplates
{
    /// <summary>
    /// A path is the UI root, the popup layer and the popup's own name; Register uses it as the key
    /// of the build method.
    /// </summary>
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/garrison_hero_select_popup";
    public static readonly string ManagementPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/garrison_management";

    private static readonly Vector2 DialogSize = new(880f, 660f);

    /// <summary>
    /// The columns start at the padding, 420 and 800. The last one is 376 wide and ends at 1176,
    /// which leaves 24 of the 1200.
    /// </summary>
    private static readonly Vector2 OverviewSize = new(1200f, 680f);
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so (0, 1) is the top left corner
    /// and positions below it are negative.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// Each read makes a copy of the shared style, so changing its colour with a further "with"
    /// touches neither UiLook.Style nor other labels.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    public static void Register()
    {
        // The methods are passed, not called: no objects are made during registration.
        TemplateRegistry.Register(PopupPath, Picker);
        TemplateRegistry.Register(ManagementPath, Overview);
    }

    /// <summary>
    /// The heroes (pressed to change them) above the wall and the prosperity with its repairs on the left, the captain
    /// and aide abilities in the middle, the traps' count and their two lists on the right.
    /// </summary>
    private static void Overview(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", OverviewSize, p =>
    {
        // Top edge shared by the three columns, 12 below the header. The deepest content, the
        // second trap list, ends 584 below it, so the 680 high frame holds everything only while
        // the header is at most 84 high.
        var top = -UiLook.HeaderHeight - 12f;
        // The hero area is one large button with the hero set centred inside it. The info button
        // is its sibling, 8 to the right of the 340 wide area, and ends at the padding plus 392,
        // so a padding above 28 would push it into the middle column at 420.
        p.HeaderBand("sys_title_txt", "$str_ui_garrison_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Button(GarrisonManagement.HeroArea, string.Empty, h => Place(h, UiLook.Padding, top, 340f, 200f)
                .Template(BlockTemplates.Path<BaseHeroSet>(), s => s.Named(GarrisonManagement.HeroSet).Anchor(new Vector2(0.5f, 0.5f)).Pivot(new Vector2(0.5f, 0.5f)))
                .GuideMark(GarrisonManagement.QuestGuide), UiLook.Style with { Control = UiLook.Header })
            .ActionButton(GarrisonManagement.HeroInfoButton, "sys_hero_info_txt", "?", UiLook.SecondaryButton, 44f, x => Place(x, UiLook.Padding + 348f, top, 44f, 44f));
        Abilities(p, 420f, top);
        // The offsets stack the left column: 200 of hero area and a gap of 12 give 212, then 52 of
        // wall row and a gap of 8 give 272. Changing one height means moving the rows below it.
        Wall(p, top - 212f);
        Prosperity(p, top - 272f);
        Traps(p, 800f, top);
    });

    /// <summary>
    /// The captain's title and text take 180 below the top and always show; the two aide blocks
    /// follow and start inactive, title and text separately, so both must be activated to show an
    /// aide.
    /// </summary>
    private static void Abilities(ObjectBuilder p, float x, float top)
    {
        p.Label("sys_captain_title", "$str_ui_captain", l => Place(l, x, top, 360f, 28f), Small with { Text = UiLook.Primary })
            .Label(GarrisonManagement.CaptainAbilities, string.Empty, l => Place(l, x, top - 30f, 360f, 150f), Small, TextAnchor.UpperLeft);
        for (var aide = 1; aide <= 2; aide++)
        {
            // Aide 1 starts 190 below the top and aide 2 at 370. A block uses 170 of its 180 step:
            // the text starts 30 down and is 140 high. Declared inside the loop, y is a separate
            // variable for each aide, so the lambdas below don't share one.
            var y = top - 190f - (aide - 1) * 180f;
            p.Label(GarrisonManagement.AideTitle(aide), "$str_ui_aide", l => Place(l, x, y, 360f, 28f).Inactive(), Small with { Text = UiLook.Primary })
                .Label(GarrisonManagement.AideAbilities(aide), string.Empty, l => Place(l, x, y - 30f, 360f, 140f).Inactive(), Small, TextAnchor.UpperLeft);
        }
    }

    /// <summary>
    /// Using the same side as anchor and pivot centres both labels vertically in the row; the
    /// margin of 12 is therefore positive from the left edge and negative from the right one.
    /// </summary>
    private static void Wall(ObjectBuilder p, float y) => p.Image("sys_wall_row", build: w => Place(w, UiLook.Padding, y, 370f, 52f)
        .Label("sys_wall_title", "$str_ui_garrison_wall_defense", l => l.Anchor(Left).Pivot(Left).Size(190f, 40f).Position(12f, 0f), Small with { Text = UiLook.MutedText })
        .Label(GarrisonManagement.WallText, "0", l => l.Anchor(Right).Pivot(Right).Size(170f, 40f).Position(-12f, 0f), UiLook.Style, TextAnchor.MiddleRight), color: UiLook.Header);

    /// <summary>The count against the maximum as a bar; below it either the full mark or the repairs with their price and wait.</summary>
    private static void Prosperity(ObjectBuilder p, float y) => p.Image("sys_prosperity_row", build: r =>
    {
        Place(r, UiLook.Padding, y, 370f, 296f);
        // The full mark and the regain section cover nearly the same area and both start inactive,
        // so only one of them should be shown at a time. Inside the section the free amount and
        // the remaining time share one rectangle in the same way, with the amount visible at
        // first.
        r.Label("sys_prosperity_title", "$str_ui_garrison_prosperity", l => Place(l, 12f, -8f, 200f, 32f), Small with { Text = UiLook.MutedText })
            .ActionButton(GarrisonManagement.ProsperityHelp, "sys_prosperity_help_txt", "?", UiLook.SecondaryButton, 40f, x => x.Anchor(TopRight).Pivot(TopRight).Size(40f, 40f).Position(-8f, -6f))
            .Label(GarrisonManagement.ProsperityText, "0/0", l => Place(l, 12f, -46f, 346f, 32f), UiLook.Style, TextAnchor.MiddleCenter)
            .Slider(GarrisonManagement.ProsperitySlider, s => Place(s, 12f, -84f, 346f, 24f), UiLook.Style with { Control = UiLook.Panel })
            .Label(GarrisonManagement.FullSection, "$str_ui_garrison_prosperity_full", l => Place(l, 12f, -120f, 346f, 40f).Inactive(), Small with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
            .Element(GarrisonManagement.RegainSection, s => Place(s, 12f, -116f, 346f, 100f).Inactive()
                .Label("sys_nessecity_money_title", "$str_ui_garrison_repair_price", l => Place(l, 0f, 0f, 200f, 30f), Small with { Text = UiLook.MutedText })
                .Label(GarrisonManagement.GoldNeededText, "0", l => l.Anchor(TopRight).Pivot(TopRight).Size(140f, 30f), Small, TextAnchor.MiddleRight)
                .Label("sys_repair_amount_title", "$str_ui_garrison_repair_free", l => Place(l, 0f, -36f, 200f, 30f), Small with { Text = UiLook.MutedText })
                .Label(GarrisonManagement.RepairAmountText, "0", l => l.Anchor(TopRight).Pivot(TopRight).Size(140f, 30f).Position(0f, -36f), Small with { Text = UiLook.Increase }, TextAnchor.MiddleRight)
                .Label(GarrisonManagement.RemainTimeText, string.Empty, l => l.Anchor(TopRight).Pivot(TopRight).Size(140f, 30f).Position(0f, -36f).Inactive(), Small, TextAnchor.MiddleRight));
        // Two buttons of 167 fill the 370 wide row with 12 at each side and between them: 12 + 167
        // + 12 = 191 for the second.
        RepairButton(r, GarrisonManagement.FreeRepairButton, GarrisonManagement.FreeRepairDisabledButton, "$str_ui_garrison_repair_free_btn", 12f);
        RepairButton(r, GarrisonManagement.FullRepairButton, GarrisonManagement.FullRepairDisabledButton, "$str_ui_garrison_repair_full_btn", 191f);
    }, color: UiLook.Header);

    /// <summary>A repair button over its grey, unpressable twin; the window shows one of the two.</summary>
    private static void RepairButton(ObjectBuilder r, string name, string disabled, string text, float x)
    {
        // Both twins take the same rectangle and start inactive, so no repair button shows until
        // one is activated.
        r.ActionButton(disabled, disabled + "_txt", text, UiLook.SecondaryButton with { Control = UiLook.Header, Text = UiLook.MutedText }, 167f, d => Place(d, x, -228f, 167f, 56f).With<Engine.UI.Controls.Button>(button => button.Interactable = false).Inactive());
        r.ActionButton(name, name + "_txt", text, UiLook.PrimaryButton, 167f, d => Place(d, x, -228f, 167f, 56f).Inactive());
    }

    private static void Traps(ObjectBuilder p, float x, float top)
    {
        p.Label(GarrisonManagement.TrapQuantity, string.Empty, l => Place(l, x, top, 376f, 32f), Small, TextAnchor.MiddleLeft)
            .Label(GarrisonManagement.NoTrapText, "$str_ui_garrison_no_trap", l => Place(l, x, top - 40f, 376f, 32f).Inactive(), Small with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft);
        // The 76 leaves room for the count and the empty mark. Each list is 248 high, so the first
        // ends at 324 and the second follows 12 lower at 336.
        TrapList(p, GarrisonManagement.AntiPersonnelList, x, top - 76f);
        TrapList(p, GarrisonManagement.AntiSiegeList, x, top - 336f);
    }

    private static void TrapList(ObjectBuilder p, string list, float x, float y) => p.ScrollView(list + "_scroll", build: s =>
    {
        Place(s, x, y, 376f, 248f);
        // The list name goes to the scroll view's content object, which holds the rows, while the
        // scroll view itself takes the "_scroll" suffix so that the two names differ. The path
        // must match the tree ScrollView builds, or Find gives nothing to rename.
        s.Object.Find("Viewport/Content")!.Name = list;
    }, spacing: 6f);

    /// <summary>
    /// Places by the top left corner of both child and parent: x runs right, and y must be negative
    /// to go down.
    /// </summary>
    private static ObjectBuilder Place(ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Size(width, height).Position(x, y);

    /// <summary>The free heroes and the pick's captain block in one frame, a going-back button below.</summary>
    private static void Picker(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", DialogSize, p => p
        .HeaderBand("sys_title_txt", "$str_ui_garrison_heroes")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Label("sys_hint_txt", "$str_ui_garrison_heroes_hint", t => t.Anchors(new Vector2(0f, 1f), Vector2.One).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(UiLook.Padding, -UiLook.HeaderHeight - 40f), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 4f)), UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter)
        .Image("sys_hero_frame", build: f =>
        {
            // The lower offset keeps the button row clear; the upper one starts 48 below the
            // header, 8 under the hint, which ends at 40.
            f.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding + UiLook.ButtonHeight + UiLook.Gap), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 48f));
            HeroPickTemplates.Lay(f, "sys_", GarrisonHeroSelectPopup.TotalPower);
        }, color: UiLook.Header)
        .ButtonRow(r => r.ActionButton("back_button", "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 180f)));
}
