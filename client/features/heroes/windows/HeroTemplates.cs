/*
 * Registers four object templates for the hero screen: the window itself at InfoPath, and under
 * RowLists.SubFolder the sort button, the owned row and the unowned row. Register is the entry
 * point: it lays out the window's frame and hands the left panel to Lists and the right panel to
 * Details, which in turn calls Stars. Both row templates start from Row and then add their own
 * marks on top. The objects are named with constants of the classes that drive them, such as
 * HeroInfo.SortDropdown, so a name has to be changed in its constant and not here. Texts that
 * depend on a hero start empty, and marks that depend on its state start inactive.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.EngineHelper;

namespace Varnis.Client.UI;

/// <summary>
/// The hero window: the whole screen over the hero scene, the two hero lists on the left under the sort drop-down,
/// the chosen hero's details and actions on the right; and the rows of the two lists.
/// </summary>
[TemplateSet]
public static class HeroTemplates
{
    /// <summary>
    /// Register files the window under this path, which is made of the UI root, the window layer
    /// and the name hero_info.
    /// </summary>
    public static readonly string InfoPath = UiSystem.RootPath + "/" + UiLayers.Window + "/hero_info";

    /// <summary>The heroes a line of either list holds.</summary>
    private const int Columns = 3;

    /// <summary>
    /// Serves as width and height of the back and close buttons, which keeps them square.
    /// </summary>
    private const float CornerButton = 56f;
    /// <summary>
    /// Three rows with their spacing plus 24 spare: 3 * (110 + 8) + 24 = 378. The grid itself needs
    /// 3 * 110 + 2 * 8 = 346, so 32 remain. The 8 repeats RowSpacing.X; if one changes, the other
    /// must follow or a line may no longer hold three heroes.
    /// </summary>
    private const float ListWidth = Columns * (RowWidth + 8f) + 24f;
    /// <summary>
    /// Also the width of the piece text and of the selection strip in the unowned row, so those
    /// follow a change here.
    /// </summary>
    private const float RowWidth = 110f;
    /// <summary>
    /// Shared by Row and, through RowSize, by the cells of both grids, so a row and its cell stay
    /// the same size.
    /// </summary>
    private const float RowHeight = 150f;
    /// <summary>
    /// Besides the right panel's own width, the texts inside take theirs from it, less a gap on
    /// either side.
    /// </summary>
    private const float DetailWidth = 460f;

    /// <summary>A hero's place in a list.</summary>
    private static readonly Vector2 RowSize = new(RowWidth, RowHeight);

    /// <summary>The space between two heroes of a line (x) and between two lines (y).</summary>
    private static readonly Vector2 RowSpacing = new(8f, 8f);

    /// <summary>
    /// Anchor and pivot points run from 0 to 1 with y upward, so y = 1 is the top. With both set to
    /// a top corner, a negative y in Position moves an element down from that corner.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;

    // The body's entry plays once at each opening and rests; the window fills its lists once it has played.
    private static readonly AnimatorController BodyClips = AnimatorController.Create("hero_info_main_ani", c => c
        .Trigger(HeroInfo.InTrigger)
        .BaseLayer(l => l
            .State("hero_info_main_ani_idle", 1f, loop: true)
            .State(HeroInfo.InState, 0.3f, build: static state => state.Behaviour<AnimatorStateMachineBehaviour>())
            .State("hero_info_main_ani_stay", 1f, loop: true)
            .FromAnyState(HeroInfo.InState, static t => t.On(HeroInfo.InTrigger))
            .Transition(HeroInfo.InState, "hero_info_main_ani_stay", static t => t.ExitTime(1f))));

    /// <summary>
    /// The with expression makes a changed copy at each read, so UiLook.Style itself keeps its
    /// size. Callers change the colour in the same way, as in Small with { Text = UiLook.MutedText
    /// }.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    /// <summary>
    /// Each call to TemplateRegistry.Register hands over a builder function along with the path
    /// under which the template is found.
    /// </summary>
    public static void Register()
    {
        // The left panel is anchored to the full left edge and the right panel to the full right
        // edge, so both grow with the screen's height but keep their widths. Their offsets leave
        // one gap at the bottom and the header's height plus one gap at the top. The animator sits
        // on the body, so its entry moves header, buttons and panels together.
        TemplateRegistry.Register(InfoPath, b => b
            .Stretch()
            .Panel(HeroInfo.Body, p => p
                .Stretch()
                .WithAnimator(BodyClips)

                // Clear between the two panels: the hero's model stands there, turned by drags on the scene.
                .With<Image>(static i =>
                {
                    i.Color = new Engine.Graphics.Color(0f, 0f, 0f, 0f);
                    // A fully transparent image would still catch the pointer. With this off,
                    // drags between the panels can reach the scene behind.
                    i.RaycastTarget = false;
                })
                .HeaderBand("sys_title_txt", "$str_ui_hero")
                .ActionButton(HeroInfo.BackButton, "sys_back_txt", "<", UiLook.SecondaryButton, CornerButton, c => c
                    .Anchor(TopLeft).Pivot(TopLeft).Position(4f, -4f).Size(CornerButton, CornerButton))
                .ActionButton(HeroInfo.CloseButton, "sys_close_txt", "X", UiLook.SecondaryButton, CornerButton, c => c
                    .Anchor(TopRight).Pivot(TopRight).Position(-4f, -4f).Size(CornerButton, CornerButton))
                .Image("sys_left", build: l => Lists(l.Anchors(Vector2.Zero, TopLeft)
                    .Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(UiLook.Gap + ListWidth, -UiLook.HeaderHeight - UiLook.Gap))), color: UiLook.Backdrop)
                .Image("sys_right", build: r => Details(r.Anchors(new Vector2(1f, 0f), Vector2.One)
                    .Offsets(new Vector2(-UiLook.Gap - DetailWidth, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap))), color: UiLook.Backdrop), UiLook.Style));
        // The same 240 by 48 goes to Size and to Layout, so the button keeps its measure whether
        // it is placed freely or by a layout group. The label starts empty and is centred over the
        // whole button.
        TemplateRegistry.Register(RowLists.SubFolder + "sort_hero_list_button", b => b.With<SortHeroListButton>().Size(240f, 48f).Layout(240f, 48f)
            .Button(SortHeroListButton.Button, string.Empty, x => x.Stretch()
                .Label(SortHeroListButton.LabelText, string.Empty, l => l.Stretch(), UiLook.Style, TextAnchor.MiddleCenter), UiLook.SecondaryButton));
        // The dot comes after the row's toggle and hero block, so it is drawn over them. Position
        // (4, 4) from the top right corner pushes it 4 units outside the row. It takes no clicks,
        // which leaves the toggle below reachable at that corner.
        TemplateRegistry.Register(RowLists.SubFolder + "owned_hero_item", b => Row(b.With<OwnedHeroItem>(), OwnedHeroItem.HeroToggle, OwnedHeroItem.Slot)
            .Image(OwnedHeroItem.RedDot, build: d => d.Anchor(TopRight).Pivot(TopRight).Size(18f, 18f).Position(4f, 4f).With<Image>(static i => i.RaycastTarget = false).Inactive(), color: UiLook.Danger));
        // Order matters here, because later children are drawn over earlier ones: the dim covers
        // the hero block with black at 55 percent, and the summon mark comes after it to stay
        // bright. The images ignore the pointer so the row's toggle still gets the click. The
        // selection strip is 4 high and starts 28 above the bottom, just clear of the piece text,
        // which is 26 high. The name label is inactive and 1 by 1, so it takes no visible room.
        TemplateRegistry.Register(RowLists.SubFolder + "unowned_hero_item", b => Row(b.With<UnownedHeroItem>(), UnownedHeroItem.HeroToggle, UnownedHeroItem.Slot)
            .Image(UnownedHeroItem.Dim, build: d => d.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(BlockTemplates.SmallHero).With<Image>(static i => i.RaycastTarget = false), color: new Engine.Graphics.Color(0f, 0f, 0f, 0.55f))
            .Label(UnownedHeroItem.PieceText, string.Empty, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(RowWidth, 26f), Small, TextAnchor.MiddleCenter)
            .Image(UnownedHeroItem.SummonMark, build: m => m.Anchor(new Vector2(0.5f, 0.5f)).Size(BlockTemplates.SmallHero.X, 28f).Inactive().With<Image>(static i => i.RaycastTarget = false)
                .Label("sys_able_to_summon_txt", "$str_ui_hero_summon_ready", l => l.Stretch(), Small with { Text = UiLook.Increase }, TextAnchor.MiddleCenter), color: UiLook.Backdrop)
            .Image(UnownedHeroItem.Selected, build: s => s.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(RowWidth, 4f).Position(0f, 28f).With<Image>(static i => i.RaycastTarget = false).Inactive(), color: UiLook.Primary)
            .Label(UnownedHeroItem.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f).Inactive(), Small));
    }

    /// <summary>
    /// Adds the star marks to the row it is given and returns that same builder, so the call can
    /// stand inside Details' chain.
    /// </summary>
    private static ObjectBuilder Stars(ObjectBuilder row)
    {
        // Counts from 1, because the number goes into each mark's name and StarMarks itself is
        // included.
        for (var mark = 1; mark <= HeroInfoDetails.StarMarks; mark++)
        {
            // The invariant culture keeps the name the same under every language setting, so a
            // look-up by the same format finds it. Each mark starts inactive, so a hero's stars
            // show only once they are switched on. At 28 wide with 2 between, five marks need 5 *
            // 28 + 4 * 2 = 148 of the 150 units that Details gives the row.
            row.Label(string.Format(CultureInfo.InvariantCulture, HeroInfo.StarMarkFormat, mark), "★", l => l.Size(28f, 30f).Layout(preferredWidth: 28f, preferredHeight: 30f).Inactive(), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter);
        }

        return row;
    }

    // A toggle under the hero block, so a click anywhere on the row chooses it.
    private static ObjectBuilder Row(ObjectBuilder b, string toggle, string slot) => b
        .Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight)
        .Toggle(toggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Child(slot, s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Position(0f, -4f), BlockTemplates.SmallHero));

    /// <summary>
    /// Puts the sort drop-down above one scroll view that holds both grids, each under its own
    /// title, so the two lists scroll as one. Each grid fits its height to its content, which
    /// pushes the unowned title down as the owned list grows. The sort label is inactive and 1 by
    /// 1, so it shows nothing by itself.
    /// </summary>
    private static ObjectBuilder Lists(ObjectBuilder b) => b
        .Dropdown(HeroInfo.SortDropdown, HeroListOrder.Labels, d => d.Anchor(TopLeft).Pivot(TopLeft).Size(240f, 44f).Position(UiLook.Gap, -UiLook.Gap), UiLook.Style)
        .Label(HeroInfo.SortText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(1f, 1f).Inactive(), Small)
        .ScrollView(HeroInfo.ListScroll, content: c => c
            .Label("sys_owned_title", "$str_ui_hero_owned", l => l.Layout(preferredHeight: 32f), UiLook.Style with { Text = UiLook.Primary })
            .Grid(HeroInfo.OwnedList, RowSize, g => g.FitContent(), spacing: RowSpacing)
            .Label("sys_unowned_title", "$str_ui_hero_unowned", l => l.Layout(preferredHeight: 32f), UiLook.Style with { Text = UiLook.MutedText })
            .Grid(HeroInfo.UnownedList, RowSize, g => g.FitContent(), spacing: RowSpacing), build: s =>
        {
            // Fills the panel except for the top 64 units, which are kept free for the sort
            // drop-down.
            s.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -64f));
            // Relies on the scroll view having made its children under these names; a changed name
            // there would give null here and fail on the next line.
            var content = s.Object.Find("Viewport/Content")!;
            // The new name is the one HeroInfo knows. The look-up above has to come first, since
            // the old path no longer leads here afterwards.
            content.Name = HeroInfo.ToggleArea;
            // The content is the common parent of both grids, so a single group here can cover the
            // toggles of the two lists and keep one hero chosen across them.
            content.AddComponent<ToggleGroup>();
        }, spacing: 6f);

    /// <summary>
    /// Most elements hang from the panel's top corners at fixed heights, the three lower buttons
    /// from its bottom corners. The owned and unowned sections fill the same area, from 140 below
    /// the top, so only one should be active at a time; the unowned one starts hidden. Heights
    /// inside a section count from the section's own top: the star-up button at -90 lies 230 below
    /// the panel's top. The experience bar leaves 64 units at its right for the 48 wide level-up
    /// button.
    /// </summary>
    private static ObjectBuilder Details(ObjectBuilder b) => b
        .Label(HeroInfo.NameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap, 44f).Position(UiLook.Gap, -UiLook.Gap)
            .With<TextLabel>(t => t.FontSize = UiLook.TitleSize), UiLook.Style)
        .Label("sys_power_title", "$str_ui_power", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 32f).Position(UiLook.Gap, -64f), Small with { Text = UiLook.MutedText })
        .Label(HeroInfo.PowerText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(260f, 32f).Position(160f, -64f), UiLook.Style with { Text = UiLook.Primary })
        .Element(HeroInfo.TroopType, t => t.Anchor(TopRight).Pivot(TopRight).Size(200f, 32f).Position(-UiLook.Gap, -64f)
            .Label(HeroInfo.TroopTypeText, string.Empty, l => l.Stretch(), Small, TextAnchor.MiddleRight))
        .Label("sys_piece_title", "$str_ui_hero_pieces", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(140f, 32f).Position(UiLook.Gap, -100f), Small with { Text = UiLook.MutedText })
        .Label(HeroInfo.PieceValue, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(260f, 32f).Position(160f, -100f), UiLook.Style)
        .Element(HeroInfo.OwnedInfo, o => o.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -140f))
            .Label(HeroInfo.LevelText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 32f).Position(UiLook.Gap, 0f), UiLook.Style)
            .Image(HeroInfo.ExpBar + "_bg", build: bar => bar.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap - 64f, 20f).Position(UiLook.Gap, -40f).With<Image>(static i => i.RaycastTarget = false)
                .Image(HeroInfo.ExpBar, build: f => f.Stretch().With<Image>(static i =>
                {
                    // FillAmount only has an effect on a filled image. It runs from 0 to 1, so
                    // half the needed experience would be 0.5.
                    i.Type = ImageType.Filled;
                    // Starts empty, so no progress shows before a hero's values are set.
                    i.FillAmount = 0f;
                    i.RaycastTarget = false;
                }), color: UiLook.Increase), color: UiLook.Panel)
            .ActionButton(HeroInfo.LevelUpButton, "sys_exp_plus_txt", "+", UiLook.PrimaryButton, 48f, x => x.Anchor(TopRight).Pivot(TopRight).Size(48f, 48f).Position(-UiLook.Gap, -26f))
            .ActionButton(HeroInfo.StarUpButton, "sys_star_up_txt", "$str_ui_hero_star_up", UiLook.PrimaryButton, 200f, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 52f).Position(UiLook.Gap, -90f))
            .ActionButton(HeroInfo.SkillButton, "sys_skill_txt", "$str_ui_hero_skill", UiLook.SecondaryButton, 200f, x => x.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 52f).Position(UiLook.Gap + 220f, -90f)
                .Image(HeroInfo.SkillUpMark, build: d => d.Anchor(TopRight).Pivot(TopRight).Size(UiLook.RedDotSize, UiLook.RedDotSize).Position(-4f, -4f).With<Image>(static i => i.RaycastTarget = false).Inactive(), color: UiLook.Danger))
            .Label("sys_sp_title", "$str_ui_hero_skill_points", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 30f).Position(UiLook.Gap, -150f), Small with { Text = UiLook.MutedText })
            .Label(HeroInfo.SkillPointText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(100f, 30f).Position(UiLook.Gap + 200f, -150f), UiLook.Style with { Text = UiLook.Increase })
            .Label("sys_level_skill_title", "$str_ui_hero_level_skill", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 30f).Position(UiLook.Gap, -180f), Small with { Text = UiLook.MutedText })
            .Label(HeroInfo.LevelSkillText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap - 200f, 30f).Position(UiLook.Gap + 200f, -180f), Small, TextAnchor.MiddleLeft)
            .Label("sys_captain_skill_title", "$str_ui_hero_captain_skills", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(300f, 30f).Position(UiLook.Gap, -212f), Small with { Text = UiLook.MutedText })
            .Label(string.Format(CultureInfo.InvariantCulture, HeroInfo.CaptainSkillFormat, 1), string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap, 28f).Position(UiLook.Gap, -240f), Small, TextAnchor.MiddleLeft)
            .Label(string.Format(CultureInfo.InvariantCulture, HeroInfo.CaptainSkillFormat, 2), string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap, 28f).Position(UiLook.Gap, -266f), Small, TextAnchor.MiddleLeft)
            .Label(string.Format(CultureInfo.InvariantCulture, HeroInfo.CaptainSkillFormat, 3), string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap, 28f).Position(UiLook.Gap, -292f), Small, TextAnchor.MiddleLeft))
        .Element(HeroInfo.UnownedInfo, o => o.Stretch().Offsets(Vector2.Zero, new Vector2(0f, -140f)).Inactive()
            .Label("sys_unowned_info_txt", "$str_ui_hero_unowned_info", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(DetailWidth - 2f * UiLook.Gap, 64f).Position(UiLook.Gap, 0f), Small with { Text = UiLook.MutedText }))
        .Row("sys_star_marks", r => Stars(r.Anchor(TopRight).Pivot(TopRight).Size(150f, 30f).Position(-UiLook.Gap, -UiLook.Gap - 8f).With<HorizontalLayoutGroup>(static g =>
        {
            // Otherwise the group would spread the active stars over the whole 150 units instead
            // of keeping them side by side.
            g.ChildForceExpandWidth = false;
            // Leaves each star at the width of 28 that Stars gave it.
            g.ChildControlWidth = false;
        })), spacing: 2f)
        .ActionButton(HeroInfo.SetEffectButton, "sys_set_effect_txt", "$str_ui_hero_set_effect", UiLook.SecondaryButton, 200f, x => x.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(200f, 52f).Position(UiLook.Gap, UiLook.Gap + 64f))
        .ActionButton(HeroInfo.SetBookButton, "sys_set_book_txt", "$str_ui_hero_set_book", UiLook.SecondaryButton, 200f, x => x.Anchor(Vector2.Zero).Pivot(Vector2.Zero).Size(200f, 52f).Position(UiLook.Gap, UiLook.Gap))
        .ActionButton(HeroInfo.GachaButton, "sys_gacha_txt", "$str_ui_hero_go_gacha", UiLook.PrimaryButton, 200f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(200f, 52f).Position(-UiLook.Gap, UiLook.Gap));
}
