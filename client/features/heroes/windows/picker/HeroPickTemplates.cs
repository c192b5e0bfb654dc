/*
 * Builds the controls of a hero pick into a frame that the caller supplies; HeroPickDisplay.Show
 * later finds them by name and fills them. The names are therefore the contract between the two,
 * and the blockPrefix given to Lay must be the one given to Show. The aide slots, type marks and
 * "need captain" lines start inactive and wait for Show to turn them on.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The layout of a hero pick inside its frame: the free heroes' list on the left, the captain's block with the aides
/// beside it on the right, the total power and the reset and save buttons below.
/// </summary>
public static class HeroPickTemplates
{
    /// <summary>
    /// Lay gives this name to the scroll view's content object, the parent of the rows; HeroScroll
    /// names the view around it.
    /// </summary>
    public const string HeroList = "sys_hero_list";
    public const string HeroScroll = "sys_hero_scroll";

    /// <summary>The space between two heroes of the list.</summary>
    public const float RowSpacing = 6f;
    public const string SaveButton = "sys_hero_save_btn";

    // The control's name ends with a blank, as the window templates name it.
    public const string ResetButton = "sys_hero_initialize_btn ";

    /// <summary>
    /// Anchors and pivots count x from the left and y from the bottom, so a control hung from the
    /// top moves down with a negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>
    /// The with expression copies the shared style, so UiLook.Style keeps its own size; Muted
    /// builds on this one and follows its changes.
    /// </summary>
    private static UiStyle Small => UiLook.Style with { FontSize = UiLook.SmallSize };

    private static UiStyle Muted => Small with { Text = UiLook.MutedText };

    /// <param name="blockPrefix">The aide blocks' and type marks' prefix (see <see cref="HeroPickDisplay.Show"/>).</param>
    /// <param name="totalPower">The name of the chosen heroes' total power.</param>
    public static void Lay(ObjectBuilder frame, string blockPrefix, string totalPower)
    {
        ArgumentNullException.ThrowIfNull(frame);
        frame.ScrollView(HeroScroll, build: s =>
        {
            // A column along the frame's left edge, from x 8 to 300 and 8 short of the top and
            // bottom, so it grows with the frame's height only.
            s.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(Left).Offsets(new Vector2(8f, 8f), new Vector2(300f, -8f));
            // The path must exist in the scroll view's own template: a missing object fails here,
            // while the layout is built.
            s.Object.Find("Viewport/Content")!.Name = HeroList;
        }, spacing: RowSpacing);
        // ShowCaptain hides this whole area while there is no captain, so the "need captain" lines
        // and the empty state's line are children of the frame instead. Titles and abilities keep
        // the fixed "sys_" because Show looks them up so; only aide slots, their "need captain"
        // lines and type marks take the prefix. The area starts 12 right of the list, and its
        // widest line ends at 306 + 160 = 466, so the frame needs 312 + 466 + 8 = 786 of width.
        frame.Element(HeroPickDisplay.AbilityArea, a => a.Stretch().Offsets(new Vector2(312f, 72f), new Vector2(-8f, -8f))
            .LoadedPicture(HeroPickDisplay.GradeImage, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 36f), UiLook.Secondary)
            .Label(HeroPickDisplay.HeroNameText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 36f).With<TextLabel>(t => t.RaycastTarget = false), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(HeroPickDisplay.GradeText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 26f).Position(0f, -40f), Muted, TextAnchor.MiddleCenter)
            .LoadedPicture(HeroPickDisplay.Illustration, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 160f).Position(20f, -72f), UiLook.Placeholder)
            .Row("sys_frame_hero_types", r =>
            {
                // The picture above starts at -72 and is 160 high, so it ends at -232 and the row
                // follows 6 below.
                r.Anchor(TopLeft).Pivot(TopLeft).Size(200f, 22f).Position(0f, -238f);
                foreach (var (_, mark) in MarchHeroTypes.Marks)
                {
                    // Each mark's name must begin with "sys_hero_type_", as both slices cut by
                    // length. With the prefix "pick_", a mark "sys_hero_type_x" becomes the
                    // control "pick_hero_type_x" with the text key "$str_common_hero_type_x". Four
                    // marks take 4 * 48 + 3 = 195 of the row's 200.
                    r.Label(blockPrefix + mark["sys_".Length..], "$str_common_hero_type_" + mark["sys_hero_type_".Length..], l => l.Layout(preferredWidth: 48f).With<TextLabel>(t => t.FontSize = 12f).Inactive(), Small with { Text = UiLook.Increase }, TextAnchor.MiddleCenter);
                }
            }, spacing: 1f)
            .Label("sys_captain_title", "$str_ui_captain", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(240f, 24f).Position(216f, 0f), Muted)
            .Label("sys_captain_abilities", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(240f, 96f).Position(216f, -26f), Small)
            .Child(blockPrefix + "aide1_hero_slot", s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(TopLeft).Pivot(TopLeft).Position(216f, -128f), BlockTemplates.SmallHero * 0.8f).Inactive())
            .Child(blockPrefix + "aide2_hero_slot", s => BlockTemplates.HeroSlotBody<BaseHeroSlotSmall>(s.Anchor(TopLeft).Pivot(TopLeft).Position(216f, -236f), BlockTemplates.SmallHero * 0.8f).Inactive())
            .Label("sys_aide1_title", "$str_ui_aide", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 24f).Position(306f, -128f), Muted)
            .Label("sys_aide1_abilities", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 80f).Position(306f, -152f).With<TextLabel>(t => t.FontSize = 16f), Small)
            .Label("sys_aide2_title", "$str_ui_aide", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(150f, 24f).Position(306f, -236f), Muted)
            .Label("sys_aide2_abilities", string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(160f, 80f).Position(306f, -260f).With<TextLabel>(t => t.FontSize = 16f), Small))
        .Label(blockPrefix + "aide1_need_level", "$str_ui_need_captain", l => l.Anchor(TopRight).Pivot(TopRight).Size(240f, 28f).Position(-8f, -140f).Inactive(), Muted, TextAnchor.MiddleCenter)
        .Label(blockPrefix + "aide2_need_level", "$str_ui_need_captain", l => l.Anchor(TopRight).Pivot(TopRight).Size(240f, 28f).Position(-8f, -248f).Inactive(), Muted, TextAnchor.MiddleCenter)
        // The empty state's line stands above the aides' "pick a captain first" lines, which show with it.
        .Label(HeroPickDisplay.EmptyImage, "$str_ui_pick_captain", l => l.Anchors(new Vector2(0f, 1f), Vector2.One).Offsets(new Vector2(312f, -120f), new Vector2(-8f, -8f)), Muted, TextAnchor.MiddleCenter)
        .Label("sys_hero_total_power_title", "$str_ui_heroes_power", l => l.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(200f, 28f).Position(-216f, 60f), Muted, TextAnchor.MiddleRight)
        .Label(totalPower, "0", l => l.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(200f, 28f).Position(-8f, 60f), Small with { Text = UiLook.Primary }, TextAnchor.MiddleRight);
        // Reset hangs from the left edge and save from the right, so the frame's width sets the
        // gap between them; below 470 + 130 + 150 + 8 = 758 they would overlap.
        frame.ActionButton(ResetButton, "sys_hero_initialize_txt", "$str_ui_hero_list_reset", UiLook.SecondaryButton, 130f, x => x.Anchor(new Vector2(0f, 0f)).Pivot(Vector2.Zero).Size(130f, 48f).Position(470f, 8f))
            .ActionButton(SaveButton, "sys_hero_save_txt", "$str_ui_save", UiLook.PrimaryButton, 150f, x => x.Anchor(new Vector2(1f, 0f)).Pivot(new Vector2(1f, 0f)).Size(150f, 48f).Position(-8f, 8f));
    }
}
