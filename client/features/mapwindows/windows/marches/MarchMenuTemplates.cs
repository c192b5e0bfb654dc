/*
 * Registers the layouts of three march windows when Register is called. A registration pairs a
 * path from PathOf with a builder: Frame makes the panel, its header and its close button, then
 * runs the body, which sets shared blocks such as Top, ItemRow, Counts, Progress and Shortcuts at
 * fixed offsets. Element names come from constants of the menu classes, MarchMenuItems and
 * MarchMenuPictures, which find the elements by the same strings at run time, so layout and
 * behaviour stay joined through them. Parts that depend on the march are built inactive and wait
 * for menu code to show them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The march menus, panels at the right of the screen: the leader and the target's picture at the top, the way
/// there and the time left, the item rows with their counts or gold prices, the purpose's strip, and a row of
/// camera shortcuts; the small menu of another player's march shows its owner and progress.
/// </summary>
[TemplateSet]
public static class MarchMenuTemplates
{
    private const float Width = 470f;
    private const float RowTop = 200f;
    private const float RowHeight = 64f;
    /// <summary>
    /// Below two item rows and a gap of 8: 200 + 2 * 64 + 8 = 336. Another item row above the
    /// strips would need this sum changed, and the panel heights and shortcut offsets with it.
    /// </summary>
    private const float StripTop = RowTop + (2f * RowHeight) + 8f;

    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };

    // The strips of the purposes stand on one spot: the menu shows one of them.
    private static readonly (string Group, string Caption, string? Button)[] Strips =
    [
        (HeroSquadFocusMenu.EtcGroup, "$str_common_action_marching", null),
        (HeroSquadFocusMenu.RallyGroup, "$str_common_action_rally", HeroSquadFocusMenu.RallyReturnButton),
        (HeroSquadFocusMenu.RallyJoinGroup, "$str_common_action_rally_waiting", null),
        (HeroSquadFocusMenu.ReinforcementGroup, "$str_common_action_reinforcing", HeroSquadFocusMenu.ReinforceReturnButton),
        (HeroSquadFocusMenu.AllianceBuildingGroup, "$str_common_action_garrisoning", null),
    ];

    public static void Register()
    {
        TemplateRegistry.Register(PathOf<HeroSquadFocusMenu>(UiLayers.Popup), b => Frame(b, "$str_ui_march_menu_title", 560f, p =>
        {
            Top(p);
            // The mark's box starts at 300, 200, just outside the first speed-up button at 304,
            // 204, so it frames that button; moving the row means moving the mark.
            p.Element(HeroSquadFocusMenu.QuestGuide, g => g.Place(Width - 170f, RowTop, 150f, 52f).Inactive()
                .Image("sys_quest_guide_mark", build: i => i.Stretch(-4f).With<Image>(JobWindowLayout.Passive), color: UiLook.Primary with { A = 0.45f }));
            // The null-forgiving mark holds because TitleText names a label for rows 1 and 2. Row
            // 3 gets null there, which is why it is built with Counts alone further down.
            ItemRow(p, 1, HeroSquadFocusMenu.AccelerateButton1, MarchMenuItems.TitleText(1)!, "$str_ui_speed_up");
            ItemRow(p, 2, HeroSquadFocusMenu.AccelerateButton2, MarchMenuItems.TitleText(2)!, "$str_ui_speed_up");
            foreach (var (group, caption, button) in Strips)
            {
                p.Element(group, s =>
                {
                    // The caption's element is named after its group with _txt added, so the names
                    // stay distinct although the strips share one place.
                    s.Place(16f, StripTop, Width - 32f, 56f).Inactive().Text(group + "_txt", caption, 0f, 0f, 240f, 56f, UiLook.Style);
                    if (button is not null)
                    {
                        s.Action(button, "$str_ui_withdraw", UiLook.PrimaryButton, Width - 182f, 4f, 150f);
                    }
                });
            }

            // Transport has its own strip because it carries three buttons and no caption. The
            // strip is 438 wide: the buttons span 0 to 130, 140 to 270 and 288 to 438, the last
            // one flush with the right edge.
            p.Element(HeroSquadFocusMenu.TransportGroup, s => s.Place(16f, StripTop, Width - 32f, 56f).Inactive()
                .Action(HeroSquadFocusMenu.TransportAccelerateButton1, "$str_ui_speed_up", UiLook.SecondaryButton, 0f, 4f, 130f)
                .Action(HeroSquadFocusMenu.TransportAccelerateButton2, "$str_ui_speed_up", UiLook.SecondaryButton, 140f, 4f, 130f)
                .Action(HeroSquadFocusMenu.TransportReturnButton, "$str_ui_withdraw", UiLook.PrimaryButton, Width - 182f, 4f, 150f));
            // Row 3, the recall item, stands at 336 + 64 = 400, below the 56-high strip that ends
            // at 392, and on the line of the withdraw button it belongs to.
            Counts(p, 3, 16f, StripTop + 64f);
            p.Action(HeroSquadFocusMenu.ReturnButton, "$str_ui_withdraw", UiLook.PrimaryButton, Width - 166f, StripTop + 64f, 150f)
                .Action(HeroSquadFocusMenu.TestAccelerate, "test", UiLook.SecondaryButton, 200f, StripTop + 64f, 90f, inactive: true);
            Shortcuts(p, 490f);
        }));
        // The element names are those of HeroSquadFocusMenu, since HeroSquadReturnMenu binds its
        // handlers to the same constants. The progress bar takes the place the strips have in the
        // other menu.
        TemplateRegistry.Register(PathOf<HeroSquadReturnMenu>(UiLayers.Popup), b => Frame(b, "$str_ui_march_returning", 480f, p =>
        {
            Top(p);
            ItemRow(p, 1, HeroSquadFocusMenu.AccelerateButton1, MarchMenuItems.TitleText(1)!, "$str_ui_speed_up");
            ItemRow(p, 2, HeroSquadFocusMenu.AccelerateButton2, MarchMenuItems.TitleText(2)!, "$str_ui_speed_up");
            Progress(p, 16f, StripTop + 8f);
            Shortcuts(p, 410f);
        }));
        TemplateRegistry.Register(PathOf<HeroSquadInfoElseMenu>(UiLayers.Hud), b => Frame(b, "$str_ui_march_info", 220f, p =>
        {
            p.Text(HeroSquadInfoElseMenu.LordName, string.Empty, 16f, UiLook.HeaderHeight + 12f, Width - 32f, 40f, UiLook.Style);
            Progress(p, 16f, UiLook.HeaderHeight + 60f);
            // Half of the width left over, (470 - 180) / 2 = 145, centres the button. It reuses
            // the name InfoButton, so this layout must not also call Shortcuts, which adds a
            // button of that name.
            p.Action(HeroSquadFocusMenu.InfoButton, "$str_ui_lord_profile", UiLook.PrimaryButton, (Width - 180f) / 2f, 150f, 180f);
        }));
    }

    /// <summary>
    /// The layer is passed by hand and repeats the UiLayer attribute of the window class: Popup for
    /// the two menus of the player's marches, Hud for the other player's.
    /// </summary>
    private static string PathOf<T>(string layer) => UiSystem.RootPath + "/" + layer + "/" + WindowClass.Of(typeof(T)).PrefabName;

    private static void Frame(ObjectBuilder b, string title, float height, Action<ObjectBuilder> body) => b
        .Stretch()
        .FramedPanel("sys_frame", new Vector2(Width, height), p =>
        {
            p.HeaderBand("sys_title_txt", title)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            // The body runs after the header and the close button exist, and its offsets count
            // inside the panel, not the screen; the placement below pins the panel's right middle
            // to the screen's, one gap inwards.
            body(p);
        }, place: f => f.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-UiLook.Gap, 0f));

    // The leader (a hero's slot or a plain face) and the guardian's mark at the left, the target's picture at the
    // right, and between them the way, the target tile and the time left.
    private static void Top(ObjectBuilder p)
    {
        var top = UiLook.HeaderHeight + 12f;
        // Face and hero slot get the same box because MarchMenuPictures.DrawTroop shows one or the
        // other. The thumbnail starts at 470 - 112 = 358, which leaves the middle column from 124
        // to 346 with 12 free on both sides.
        p.Picture(MarchMenuPictures.Face, 16f, top, 96f, 96f)
            .Element(MarchMenuPictures.HeroSlot, s => s.Place(16f, top, 96f, 96f).Inactive()
                .Template(BlockTemplates.Path<BaseHeroSlotSmall>(), h => h.Named(MarchMenuPictures.HeroSlot).Stretch()))
            .Text(MarchMenuPictures.Guardian, "$str_ui_guardian", 16f, top + 100f, 96f, 24f, Muted, inactive: true, centred: true)
            .Picture(MarchMenuPictures.TargetThumbnail, Width - 112f, top, 96f, 96f)
            .Button(HeroSquadFocusMenu.DestinationButton, string.Empty, d =>
            {
                d.Place(124f, top, Width - 248f, 40f);
                // The button's own label is renamed so that the menu can write the caption under
                // DestinationText; the line relies on the button having a child called Text and
                // fails if there is none.
                d.Object.Find("Text")!.Name = HeroSquadFocusMenu.DestinationText;
            }, UiLook.SecondaryButton with { FontSize = UiLook.SmallSize })
            .Text(HeroSquadFocusMenu.TargetLocationText, string.Empty, 124f, top + 44f, Width - 248f, 24f, Muted, centred: true)
            .Text(HeroSquadFocusMenu.TimeText, string.Empty, 124f, top + 70f, Width - 248f, 32f, UiLook.Style with { Text = UiLook.Primary }, centred: true);
    }

    // One item: its name, the player's count (or the gold it costs) and the button that uses it.
    private static void ItemRow(ObjectBuilder p, int row, string button, string title, string caption)
    {
        // Rows count from 1, so row 1 starts at 200 and row 2 at 264.
        var y = RowTop + ((row - 1) * RowHeight);
        p.Text(title, string.Empty, 16f, y, Width - 200f, 28f, Muted with { Text = UiLook.Text });
        Counts(p, row, 16f, y + 28f);
        p.Action(button, caption, UiLook.PrimaryButton, Width - 166f, y + 4f, 150f);
    }

    /// <summary>
    /// Count and gold price overlap on purpose: the count starts visible and the gold parts hidden,
    /// and MarchMenuItems.DrawRows switches between them according to whether the player holds the
    /// item.
    /// </summary>
    private static void Counts(ObjectBuilder p, int row, float x, float y) => p
        .Image(MarchMenuItems.CountImage(row), build: c => c.Place(x, y, 110f, 28f).With<Image>(JobWindowLayout.Passive)
            .Label(MarchMenuItems.QuantityText(row), string.Empty, t => t.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Header)
        .Image(MarchMenuItems.GoldIcon(row), build: g => g.Place(x, y + 2f, 24f, 24f).Inactive().With<Image>(JobWindowLayout.Passive), color: UiLook.Primary)
        .Text(MarchMenuItems.GoldText(row), string.Empty, x + 30f, y, 120f, 28f, JobWindowLayout.Gold, inactive: true);

    /// <summary>
    /// The slider only displays progress, so interaction is turned off to keep the player from
    /// dragging it. With x at 16 it ends at 356, and the percentage fills 364 to 454.
    /// </summary>
    private static void Progress(ObjectBuilder p, float x, float y) => p
        .Slider(HeroSquadReturnMenu.ProgressSlider, s => s.Place(x, y, Width - 130f, 28f).With<Slider>(static s => s.Interactable = false), UiLook.Style with { Control = UiLook.Primary })
        .Text(HeroSquadReturnMenu.ProgressText, string.Empty, Width - 106f, y - 4f, 90f, 36f, UiLook.Style, centred: true);

    /// <summary>
    /// Three buttons of 140 with gaps of 9 run from 16 to 454, leaving the same margin of 16 on
    /// both sides; a fourth would need narrower buttons.
    /// </summary>
    private static void Shortcuts(ObjectBuilder p, float y) => p
        .Action(HeroSquadFocusMenu.TroopButton, "$str_ui_go_to_troop", UiLook.SecondaryButton, 16f, y, 140f)
        .Action(HeroSquadFocusMenu.TargetButton, "$str_ui_go_to_target", UiLook.SecondaryButton, 165f, y, 140f)
        .Action(HeroSquadFocusMenu.InfoButton, "$str_ui_march_info", UiLook.SecondaryButton, 314f, y, 140f);
}
