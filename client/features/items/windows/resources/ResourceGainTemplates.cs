/*
 * Registers two object templates with TemplateRegistry: the resource gain window and the row for
 * one item in its list. Register hands over a builder delegate for each path, and the window's
 * delegate calls UsePanel for the panel that lies over the list. Most object names come from
 * constants of ResourceGainPopup and ResourceGainEntity, so layout and behaviour meet by name; the
 * resource toggles and their quantity labels are named from the Resources array instead.
 * Registration has to come before anything asks for either path.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The resource gain window: resource choice and holdings on the left, the item rows, and the use panel over them.</summary>
[TemplateSet]
public static class ResourceGainTemplates
{
    /// <summary>
    /// The row's fixed height, which also splits its text: the name keeps above 44, half of 88, and
    /// the description below it. The 76 high picture frame leaves 12 spare, so a smaller value soon
    /// squeezes it.
    /// </summary>
    public const float RowHeight = 88f;

    /// <summary>
    /// The key the window is registered under, with the popup layer as its folder; a lookup must
    /// build the same string.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/resource_gain_popup";
    public static readonly string EntityPath = RowLists.SubFolder + "resource_gain_entity";

    private static readonly Vector2 WindowSize = new(1080f, 600f);
    /// <summary>
    /// Must stay inside WindowSize, since the panel is built within the window's frame: 620 by 420
    /// in 1080 by 600 leaves 230 at each side and 90 above and below when centred.
    /// </summary>
    private static readonly Vector2 UsePanelSize = new(620f, 420f);
    /// <summary>
    /// Each name is spliced into object names and text keys, so a new entry also needs its
    /// "$str_ui_" text. The order here is the order down the column.
    /// </summary>
    private static readonly string[] Resources = ["food", "wood", "stone", "iron"];

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", WindowSize, p =>
        {
            // The close button is added after the header band and pinned by anchor and pivot to
            // the top right corner, 4 units in, so it keeps its corner if WindowSize changes.
            p.HeaderBand("sys_title_txt", "$str_ui_resource_gain_title")
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
                .Column(ResourceGainPopup.ToggleGroup, side =>
                {
                    // Anchored to the left edge over the full height: the width is fixed, ending
                    // at x 300, while the height follows the window less the header. The item list
                    // starts at x 320, so widening this column means moving that offset too.
                    side.Anchors(Vector2.Zero, new Vector2(0f, 1f)).Pivot(new Vector2(0f, 0.5f)).Offsets(new Vector2(UiLook.Gap, UiLook.Gap), new Vector2(300f, -UiLook.HeaderHeight - UiLook.Gap));
                    // Lets the chosen resource be switched off again, leaving none selected; code
                    // reading the group must accept that.
                    side.With<ToggleGroup>(g => g.AllowSwitchOff = true);
                    side.PlaceholderImage(ResourceGainPopup.TypeImage, string.Empty, i => i.Layout(64f, 64f).Size(64f, 64f), textSize: 8f);
                    foreach (var resource in Resources)
                    {
                        // For "food" this yields the toggle sys_food_btn with text $str_ui_food,
                        // and the label sys_food_quantity_txt beneath it. Being grouped, switching
                        // one resource on switches the others off.
                        side.Toggle("sys_" + resource + "_btn", "$str_ui_" + resource, t => t.Layout(preferredHeight: 40f), UiLook.Style, grouped: true)
                            .Label("sys_" + resource + "_quantity_txt", string.Empty, t => t.Layout(preferredHeight: 32f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleRight);
                    }

                    // Left out of the group, so sorting by price can be switched without
                    // disturbing the resource choice.
                    side.Toggle(ResourceGainPopup.SortToggle, "$str_ui_sort_price", t => t.Layout(preferredHeight: 40f), UiLook.Style);
                }, spacing: 4f)
                .Column(ResourceGainPopup.ResourceList, list => list
                    .Stretch().Offsets(new Vector2(320f, UiLook.Gap), new Vector2(-UiLook.Gap, -UiLook.HeaderHeight - UiLook.Gap)), spacing: 6f)
                .Element(ResourceGainPopup.UsePanel, UsePanel);
        }));
        // The use button and the buy-and-use button take the same place at the right edge, so a
        // row is meant to show one of them. The max mark spans 170 to 266 from that edge, across
        // the value text at 180 to 270, and starts inactive, as does the quest guide mark.
        TemplateRegistry.Register(EntityPath, b => b
            .With<ResourceGainEntity>()
            .Layout(preferredHeight: RowHeight)
            .With<Image>(i => i.Color = UiLook.Header)
            .LoadedPicture(ResourceGainEntity.FrameImage, build: f => f.Anchor(new Vector2(0f, 0.5f)).Size(76f, 76f).Position(46f, 0f)
                .PlaceholderImage(ResourceGainEntity.IconImage, string.Empty, i => i.Stretch(4f), textSize: 8f), color: UiLook.Edge)
            .Label(ResourceGainEntity.CountText, string.Empty, t => t.Anchor(new Vector2(0f, 0f)).Pivot(Vector2.Zero).Size(76f, 24f).Position(8f, 6f)
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.LowerRight)
            .Label(ResourceGainEntity.NameText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, RowHeight / 2f), new Vector2(-250f, -4f)), UiLook.Style, TextAnchor.MiddleLeft)
            .Label(ResourceGainEntity.DescriptionText, string.Empty, t => t.Stretch().Offsets(new Vector2(96f, 4f), new Vector2(-250f, -RowHeight / 2f))
                .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
            .Label(ResourceGainEntity.ValueText, string.Empty, t => t.Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(90f, 40f).Position(-180f, 0f), UiLook.Style, TextAnchor.MiddleRight)
            .ActionButton(ResourceGainEntity.UseButton, "sys_use_txt", "$str_ui_use", UiLook.PrimaryButton, 150f, u => u
                .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-12f, 0f))
            .Button(ResourceGainEntity.BuyAndUseButton, string.Empty, s => s
                .Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Position(-12f, 0f).Size(150f, UiLook.ButtonHeight)
                .Label(ResourceGainEntity.GoldText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton)
            .Element(ResourceGainEntity.MaxMark, m => m.Inactive().Anchor(new Vector2(1f, 0.5f)).Pivot(new Vector2(1f, 0.5f)).Size(96f, 48f).Position(-170f, 0f)
                .ActionButton(ResourceGainEntity.MaxButton, "sys_max_txt", "$str_ui_MAX_txt", UiLook.SecondaryButton, 96f, b => b.Stretch()))
            .Element(ResourceGainEntity.QuestGuideMark, m => m.Inactive()));
    }

    /// <summary>
    /// Starts inactive and stretches over the window with its own backdrop, so it dims the list
    /// while open; it must stay the last element added to draw above it. Contents hang from the top
    /// edge, so a more negative y is lower. With centred pivots the slider spans -210 to 210 and
    /// the plus and minus buttons begin at 226 either side, a gap of 16. The slider moves in whole
    /// numbers because it picks an item count.
    /// </summary>
    private static void UsePanel(ObjectBuilder b) => b
        .Stretch()
        .Inactive()
        .DimmedBackdrop("sys_item_use_backdrop")
        .FramedPanel("sys_item_use_frame", UsePanelSize, p => p
            .HeaderBand(ResourceGainPopup.UseTitle, string.Empty)
            .PlaceholderImage(ResourceGainPopup.ItemTypeImage, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Size(48f, 48f).Position(40f, -100f), textSize: 8f)
            .LoadedPicture(ResourceGainPopup.ItemFrame, build: f => f.Anchor(new Vector2(0.5f, 1f)).Size(96f, 96f).Position(0f, -130f)
                .PlaceholderImage(ResourceGainPopup.ItemIcon, string.Empty, i => i.Stretch(4f), textSize: 8f), color: UiLook.Edge)
            .Label(ResourceGainPopup.ItemName, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(560f, 32f).Position(0f, -196f), UiLook.Style, TextAnchor.MiddleCenter)
            .ActionButton(ResourceGainPopup.MinusButton, "sys_minus_txt", "-", UiLook.SecondaryButton, 48f, m => m.Anchor(new Vector2(0.5f, 1f)).Size(48f, 48f).Position(-250f, -244f))
            .Slider(ResourceGainPopup.CountSlider, s => s.Anchor(new Vector2(0.5f, 1f)).Size(420f, 32f).Position(0f, -244f).With<Slider>(sl => sl.WholeNumbers = true), UiLook.Style)
            .ActionButton(ResourceGainPopup.PlusButton, "sys_plus_txt", "+", UiLook.SecondaryButton, 48f, m => m.Anchor(new Vector2(0.5f, 1f)).Size(48f, 48f).Position(250f, -244f))
            .Label(ResourceGainPopup.CountText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(200f, 32f).Position(-150f, -284f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(ResourceGainPopup.GainText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(200f, 32f).Position(150f, -284f), UiLook.Style, TextAnchor.MiddleCenter)
            .Label(ResourceGainPopup.InfoText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(560f, 32f).Position(0f, -316f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
            .ButtonRow(r => r
                .ActionButton(ResourceGainPopup.ClosePanelButton, "sys_close_popup_txt", "$str_ui_cancel", UiLook.SecondaryButton, 160f)
                .ActionButton(ResourceGainPopup.UseButton, "sys_item_use_txt", "$str_ui_use", UiLook.PrimaryButton, 160f)
                .Button(ResourceGainPopup.BuyAndUseButton, string.Empty, g => g.Size(200f, UiLook.ButtonHeight).Layout(200f, UiLook.ButtonHeight)
                    .Label(ResourceGainPopup.GoldText, string.Empty, t => t.Stretch(), UiLook.PrimaryButton, TextAnchor.MiddleCenter), UiLook.PrimaryButton)));
}
