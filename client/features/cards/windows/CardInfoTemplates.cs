/*
 * Registers the layouts of the two card windows, each as a builder function under its own popup
 * path. Content and Tutorial both lay down the coloured frames first, then call Face for the
 * picture and headline texts they share, then add their own counts and buttons. The element names
 * tie layout to behaviour: the windows' classes fill and switch elements by these constants, so an
 * element left out or renamed here is no longer reached. Content also attaches CardInfoRecentLord
 * and CardInfoHoldingLord to the holder rows, which then fill themselves.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A title card's window: its picture in the grade's frame on the left; name, detail, counts and holders on the right;
/// and the tutorial's variant of it.
/// </summary>
[TemplateSet]
public static class CardInfoTemplates
{
    /// <summary>
    /// The history entries shown at most, newest or oldest as the history orders them: row n shows
    /// entry n. The holders column is exactly full with three, so a higher number also needs a
    /// taller column.
    /// </summary>
    public const int RecentRows = 3;

    private static readonly Vector2 Size = new(1000f, 660f);
    /// <summary>
    /// Used as anchor and pivot together, this makes Position run from the parent's top left corner
    /// to the element's own, with y negative downwards. The Text helper takes the same distance as
    /// a positive number: its 246 is the line that Position would call -246.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        // Both windows share the popup shell and title and differ in height and content; the
        // tutorial's is 60 lower because it has no holders or progress to show.
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "card_info"), b => LordProfileTemplates.Popup(b, "$str_ui_card_info_title", Size, Content));
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "card_info_tutorial"), b => LordProfileTemplates.Popup(b, "$str_ui_card_info_title", new Vector2(1000f, 600f), Tutorial));
    }

    // The tutorial's card: its picture in the tier's frame, name, detail, the kingdom's limit and the card's salary, and the equip button.
    private static void Tutorial(ObjectBuilder p)
    {
        // One frame for each tier, all in the same place. CardInfoTutorial.Redraw loops over tiers
        // 1 to 3 and leaves active only the one equal to the title's tier, so a further tier needs
        // an entry here and a wider loop there.
        foreach (var (tier, colour) in (ReadOnlySpan<(int, Engine.Graphics.Color)>)[
            (1, new Engine.Graphics.Color(0.44f, 0.62f, 0.85f)),
            (2, new Engine.Graphics.Color(0.7f, 0.5f, 0.9f)),
            (3, new Engine.Graphics.Color(0.95f, 0.64f, 0.23f))])
        {
            p.Image(CardInfoTutorial.TierBackground(tier), build: g => g.Anchor(TopLeft).Pivot(TopLeft).Size(292f, 412f).Position(24f, -80f).With<Image>(i => i.RaycastTarget = false), color: colour);
        }

        Face(p)
            .Text("sys_limit_label_txt", "$str_ui_card_info_limit", 344f, 210f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.RemainCountText, string.Empty, 544f, 210f, 110f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text("sys_mine_label_txt", "$str_ui_card_info_mine", 344f, 246f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.CurrentCountText, string.Empty, 544f, 246f, 40f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text("sys_pay_label_txt", "$str_ui_card_salary", 660f, 246f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.SalaryText, string.Empty, 860f, 246f, 110f, 32f, UiLook.SmallSize, UiLook.Primary)
            .ButtonRow(r => r.ActionButton(CardInfoTutorial.EquipButton, "sys_equip_txt", "$str_ui_card_equip", UiLook.PrimaryButton, 200f));
    }

    private static void Content(ObjectBuilder p)
    {
        // The three grade frames lie on top of each other and are told apart only by name and
        // colour, so the window has to show just the one of the card's grade.
        foreach (var (grade, colour) in (ReadOnlySpan<(UserTitleGradeType, Engine.Graphics.Color)>)[
            (UserTitleGradeType.Antique, new Engine.Graphics.Color(0.44f, 0.62f, 0.85f)),
            (UserTitleGradeType.Artisan, new Engine.Graphics.Color(0.7f, 0.5f, 0.9f)),
            (UserTitleGradeType.Relic, new Engine.Graphics.Color(0.95f, 0.64f, 0.23f))])
        {
            // The frame is 292 by 412 at 24, -80 and Face puts a 280 by 400 picture at 30, -86,
            // which leaves a border of 6 on every side. Building the frames before Face keeps the
            // picture above them.
            p.Image(CardInfo.GradeBackground(grade), build: g => g.Anchor(TopLeft).Pivot(TopLeft).Size(292f, 412f).Position(24f, -80f).With<Image>(i => i.RaycastTarget = false), color: colour);
        }

        // Complete, Progress and Explanation share the strip under the grade text, from about 530
        // to 594 down, so two of them active together would overprint. Progress alone is built
        // inactive. Its slider is a plain bar, without handle or input, and the percent sign
        // starts at 274, where the rate label ends (226 + 48). The player's count is split over
        // three labels, such as "2", "/" and "5", at 544, 584 and 600, so the two numbers can be
        // set separately.
        Face(p)
            .Element(CardInfo.Complete, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(292f, 36f).Position(24f, -536f)
                .Label("sys_complete_txt", "$str_ui_card_info_complete", l => l.Stretch(), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter))
            .Element(CardInfo.Progress, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(292f, 64f).Position(24f, -530f).Inactive()
                .Label(CardInfo.HowToGetText, string.Empty, l => l.Anchor(TopLeft).Pivot(TopLeft).Size(292f, 30f).Position(0f, 0f).With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
                .Slider(CardInfo.RateSlider, r => r.Anchor(TopLeft).Pivot(TopLeft).Size(220f, 18f).Position(0f, -38f).With<Slider>(x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
                .Label(CardInfo.RateText, "0", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(48f, 28f).Position(226f, -33f).With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleRight)
                .Label("sys_rate_percent_txt", "%", l => l.Anchor(TopLeft).Pivot(TopLeft).Size(18f, 28f).Position(274f, -33f).With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleLeft))
            .Element(CardInfo.Explanation, c => c.Anchor(TopLeft).Pivot(TopLeft).Size(292f, 56f).Position(24f, -536f)
                .Label(CardInfo.InaccessibleText, string.Empty, l => l.Stretch().With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter))
            .Text("sys_kingdom_label_txt", "$str_ui_card_info_kingdom", 344f, 210f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.TotalCountText, string.Empty, 544f, 210f, 100f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text("sys_limit_label_txt", "$str_ui_card_info_limit", 660f, 210f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.RemainCountText, string.Empty, 860f, 210f, 110f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text("sys_mine_label_txt", "$str_ui_card_info_mine", 344f, 246f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.CurrentCountText, string.Empty, 544f, 246f, 40f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text("sys_count_slash_txt", "/", 584f, 246f, 16f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.MaxCountText, string.Empty, 600f, 246f, 50f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text("sys_pay_label_txt", "$str_ui_card_salary", 660f, 246f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(CardInfo.SalaryText, string.Empty, 860f, 246f, 110f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Element(CardInfo.Warning, w => w.Anchor(TopLeft).Pivot(TopLeft).Size(620f, 32f).Position(344f, -282f)
                .Label(CardInfo.WarningText, string.Empty, l => l.Stretch().With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft))
            .Column(CardInfo.HoldersSection, s =>
            {
                // The height is used up exactly: a title of 32, four rows of 48 and four gaps of 4
                // make 32 + 192 + 16 = 240.
                s.Anchor(TopLeft).Pivot(TopLeft).Size(620f, 240f).Position(344f, -322f);
                s.Label("sys_holders_title_txt", "$str_ui_card_info_holders", l => l.Layout(preferredHeight: 32f).With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleLeft);
                for (var row = 0; row < RecentRows; row++)
                {
                    // The number in the name only keeps the names distinct. The row finds its
                    // entry by its order among the siblings with CardInfoRecentLord, so the order
                    // of creation decides who is shown where.
                    s.Element("sys_recent_lord_" + row, r => Holder(r.With<CardInfoRecentLord>()));
                }

                // The present holder's row carries another component, so it is not counted among
                // the recent rows.
                s.Element("sys_holding_lord", r => Holder(r.With<CardInfoHoldingLord>()));
            }, spacing: 4f)
            .ButtonRow(r => r
                .ActionButton(CardInfo.EquipButton, "sys_equip_txt", "$str_ui_card_equip", UiLook.PrimaryButton, 200f)
                .ActionButton(CardInfo.TakeOffButton, "sys_takeoff_txt", "$str_ui_card_unequip", UiLook.SecondaryButton, 200f));
    }

    // The picture, the grade under it, the name and the detail beside it, alike in both card windows.
    private static ObjectBuilder Face(ObjectBuilder p) => p
        .PlaceholderImage(CardInfo.Picture, string.Empty, i => i.Anchor(TopLeft).Pivot(TopLeft).Size(280f, 400f).Position(30f, -86f).With<Image>(img => img.RaycastTarget = false), textSize: 10f)
        .Text(CardInfo.GradeText, string.Empty, 24f, 500f, 292f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Text(CardInfo.NameText, string.Empty, 344f, 80f, 620f, 44f, UiLook.TitleSize)
        .Text(CardInfo.DetailText, string.Empty, 344f, 130f, 620f, 70f, UiLook.SmallSize, null, TextAnchor.UpperLeft);

    /// <summary>
    /// Lays out a row for either holder component. It names the elements by CardInfoRecentLord's
    /// constants, and CardInfoHoldingLord finds them only because its own constants have the same
    /// values, so the two sets must change together. Measured from the right edge, the button
    /// covers 6 to 116, the location 130 to 290, and the name stops at 300; on the left the name
    /// starts at 56, 10 past the thumbnail (6 + 40).
    /// </summary>
    private static void Holder(ObjectBuilder r) => r
        .Layout(preferredHeight: 48f)
        .With<Image>(i => i.Color = UiLook.Header)
        .LoadedPicture(CardInfoRecentLord.Thumbnail, i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(40f, 40f).Position(6f, 0f).With<Image>(img => img.RaycastTarget = false))
        .Label(CardInfoRecentLord.NameText, string.Empty, l => l.Stretch().Offsets(new Vector2(56f, 0f), new Vector2(-300f, 0f)).With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft)
        .Label(CardInfoRecentLord.LocationText, string.Empty, l => l.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(160f, 40f).Position(-130f, 0f).With<TextLabel>(t => t.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight)
        .ActionButton(CardInfoRecentLord.CoordinatesButton, "sys_coordinates_txt", "$str_ui_card_info_go", UiLook.SecondaryButton, 110f, b => b
            .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-6f, 0f).Size(110f, 40f));
}
