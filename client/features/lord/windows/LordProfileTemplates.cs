/*
 * Lays out the lord's profile window and its related popups as widget trees built in code.
 * Register pairs a template path with a build callback, and those callbacks run the section
 * builders further down, which place widgets through shared helpers such as Popup, Action and
 * FillBar. Widget names largely come from constants on the window and row classes, which ties a
 * layout to the code that fills it, so a rename belongs in the constant. Nothing here holds
 * changing state: live texts start empty and several marks start inactive until a window sets
 * them. Register has to run before a path can be looked up.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The lord's profile window and the popups it opens: the picture choice, the rename, the motto and the item choices.</summary>
[TemplateSet]
public static class LordProfileTemplates
{
    /// <summary>
    /// Public so that code outside can name the window by the same string Register uses as its key.
    /// The initializer calls Path, a static method, so the order of the fields in this class does
    /// not matter to it.
    /// </summary>
    public static readonly string ProfilePath = Path(UiLayers.Window, "lord_profile");

    /// <summary>
    /// The literal offsets in Profile are worked out for this size. The gem button reaches furthest
    /// right: 300 + 632 + 140 = 1072, which leaves 28 of the 1100, so a narrower window needs those
    /// offsets moved as well.
    /// </summary>
    private static readonly Vector2 ProfileSize = new(1100f, 640f);
    /// <summary>
    /// Used by the Popup overload that takes no size, which serves the rename, the motto and the
    /// level-up. Their content is set 40 in from both sides, hence the 640 wide fields: 720 - 2 *
    /// 40.
    /// </summary>
    private static readonly Vector2 PopupSize = new(720f, 460f);
    /// <summary>
    /// As wide as the plain popup but 100 taller, for the item list, the preview and the notice
    /// stacked above the buttons. The notice ends lowest, at 426 + 28 = 454, leaving 106 for the
    /// button row.
    /// </summary>
    private static readonly Vector2 ItemsSize = new(720f, 560f);
    /// <summary>
    /// Shared by the picture item and the grid that holds it, so the two stay equal. The grid is 3
    /// * (128 + 8) = 408 wide; three cells with two gaps take 400 and a fourth would need 536, so
    /// the six pictures wrap into two rows of three.
    /// </summary>
    private const float ThumbnailCell = 128f;

    /// <summary>
    /// Gives the registry a path and a callback for each template. Windows and popups get their
    /// path from Path, while rows and the picture panel go under RowLists.SubFolder, so the two
    /// kinds must be looked up with different prefixes.
    /// </summary>
    public static void Register()
    {
        // The profile takes its frame from SettingsTemplates.Window, not from Popup below, so a
        // change to Popup's backdrop, header or close button does not reach it.
        TemplateRegistry.Register(ProfilePath, b => SettingsTemplates.Window(b, "$str_ui_lord_profile", ProfileSize, Profile));
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_name_change_popup"), b => Popup(b, "$str_ui_lord_name_change_title", NameChange));
        TemplateRegistry.Register(Path(UiLayers.Popup, "motto_popup"), b => Popup(b, "$str_ui_motto_title", Motto));
        // The panel is a template of its own and not part of Profile, which only reserves an
        // inactive element named LordProfile.ThumbnailPanelList for it.
        TemplateRegistry.Register(RowLists.SubFolder + "lord_thumbnail_select_panel", ThumbnailPanel);
        // The picture and the in-use mark have RaycastTarget off, so they do not take the press
        // meant for the toggle that fills the cell. The mark is anchored to the bottom edge with
        // offsets of 8 to 36, a strip 28 high and 128 - 16 = 112 wide, and starts inactive. A
        // boxSize of 0 leaves the toggle without a visible tick box.
        TemplateRegistry.Register(RowLists.SubFolder + "lord_thumbnail_item", b => b
            .With<LordThumbnailItem>()
            .Size(ThumbnailCell, ThumbnailCell)
            .Toggle(LordThumbnailItem.SelectToggle, string.Empty, t => t.Stretch()
                .PlaceholderImage(LordThumbnailItem.ThumbnailImage, string.Empty, i => i.Stretch(8f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)
                .Image(LordThumbnailItem.UsedMark, build: m => m.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(new Vector2(8f, 8f), new Vector2(-8f, 36f)).Inactive()
                    .With<Image>(i => i.RaycastTarget = false)
                    .Label("sys_select_txt", "$str_ui_lord_thumbnail_in_use", l => l.Stretch(), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter), color: UiLook.Header),
                UiLook.Style with { Control = UiLook.Header }, boxSize: 0f));
        // The last two BodyText numbers are margins derived from UiLook: the header height plus 16
        // above, the button height plus 40 below. The text therefore keeps between header and
        // button row if those shared heights change.
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_thumbnail_change_upload_popup"), b => Popup(b, "$str_ui_lord_thumbnail_file", new Vector2(640f, 300f), p => p
            .BodyText("sys_desc_txt", "$str_ui_lord_thumbnail_source", UiLook.HeaderHeight + 16f, UiLook.ButtonHeight + 40f)
            .ButtonRow(r => r
                .ActionButton(LordThumbnailChangeUploadPopup.PhotoButton, "sys_photo_txt", "$str_ui_lord_thumbnail_photo", UiLook.SecondaryButton, 200f)
                .ActionButton(LordThumbnailChangeUploadPopup.GalleryButton, "sys_gallery_txt", "$str_ui_lord_thumbnail_gallery", UiLook.PrimaryButton, 200f))));
        // The preview hangs from the top centre, so its offset is negative and starts from the
        // header height. That leaves 24 between the header band and the picture whatever the
        // header's height.
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_thumbnail_change_confirm_popup"), b => Popup(b, "$str_ui_lord_thumbnail_confirm", new Vector2(560f, 420f), p => p
            .PlaceholderImage(LordThumbnailChangeConfirmPopup.PreviewImage, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(192f, 192f).Position(0f, -UiLook.HeaderHeight - 24f), textSize: 10f)
            .ButtonRow(r => r
                .ActionButton(LordThumbnailChangeConfirmPopup.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 200f)
                .ActionButton(LordThumbnailChangeConfirmPopup.OkButton, "sys_ok_txt", "$str_ui_use", UiLook.PrimaryButton, 200f))));
        // Items and Preview are shared with the action point popup and get the widget names as
        // arguments, so both popups have the same layout while their own constants decide what the
        // widgets are called.
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_profile_exp_use_popup"), b => Popup(b, "$str_ui_lord_exp_use_title", ItemsSize, p =>
        {
            Items(p, LordProfileExpUsePopup.ItemListName, LordProfileExpUsePopup.NoItemsText);
            Preview(p, LordProfileExpUsePopup.BeforeText, LordProfileExpUsePopup.AfterText, LordProfileExpUsePopup.OriginalSlider, LordProfileExpUsePopup.PreviewSlider);
        }));
        // Same layout as the experience popup plus a notice and a second confirm button, because
        // action points may go past their maximum while experience stops at the top level.
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_profile_ap_use_popup"), b => Popup(b, "$str_ui_lord_ap_use_title", ItemsSize, p =>
        {
            Items(p, LordProfileApUsePopup.ItemListName, LordProfileApUsePopup.NoItemsText);
            Preview(p, LordProfileApUsePopup.BeforeText, LordProfileApUsePopup.AfterText, LordProfileApUsePopup.OriginalSlider, LordProfileApUsePopup.PreviewSlider);
            // LordProfileApUsePopup.DrawChoice fills the notice and swaps the buttons. With a
            // maximum of 100 and 90 points held, a gain of 10 gives 100, which is not over, so the
            // normal use button stays; a gain of 20 gives 110, so the notice and the alert button
            // replace it. Both buttons lead to a use, so the notice warns without blocking.
            p.Text(LordProfileApUsePopup.OverNotice, string.Empty, 24f, 426f, 672f, 28f, UiLook.SmallSize, UiLook.Decrease, TextAnchor.MiddleCenter)
                .ButtonRow(r => r.ActionButton(LordProfileApUsePopup.AlertButton, "sys_alert_txt", "$str_ui_use", UiLook.SecondaryButton, 200f));
        }));
        // Both row kinds share the ItemRow layout and differ in the component put on the root,
        // which is why they need separate templates.
        TemplateRegistry.Register(RowLists.SubFolder + "lord_profile_exp_entry", b => ItemRow<LordProfileExpEntry>(b));
        TemplateRegistry.Register(RowLists.SubFolder + "lord_profile_ap_entry", b => ItemRow<LordProfileApEntry>(b));
        // Size and preferred size are both 120, so the tile measures the same whether placed
        // directly or by a layout group. The icon covers 4 to 84 from the top and the value text
        // 86 to 116, which leaves 2 between them; a larger icon would run into the text.
        TemplateRegistry.Register(RowLists.SubFolder + "lord_profile_stackable_entry", b => b
            .With<LordProfileStackableEntry>()
            .Size(120f, 120f).Layout(preferredWidth: 120f, preferredHeight: 120f)
            .Toggle(LordProfileStackableEntry.ItemButton, string.Empty, t => t.Stretch()
                .PlaceholderImage(LordProfileStackableEntry.Icon, string.Empty, i => i.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 80f).Position(0f, -4f), textSize: 8f)
                .Label(LordProfileStackableEntry.ValueText, string.Empty, l => l.Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Size(116f, 30f).Position(0f, 4f), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter), UiLook.Style));
        // The layer in the path and the frame are independent choices: this one is registered as a
        // window yet drawn with Popup's backdrop, header and close button.
        TemplateRegistry.Register(Path(UiLayers.Window, "lord_info_else"), b => Popup(b, "$str_ui_lord_profile", new Vector2(1000f, 560f), Else));
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_name_change_confirm"), b => Popup(b, "$str_ui_lord_name_change_title", new Vector2(640f, 320f), p => p
            .BodyText("sys_desc_txt", "$str_ui_lord_name_change_offer", UiLook.HeaderHeight + 16f, UiLook.ButtonHeight + 40f)
            .ButtonRow(r => r
                .ActionButton(LordNameChangeConfirm.CancelButton, "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 200f)
                .ActionButton(LordNameChangeConfirm.OkButton, "sys_ok_txt", "$str_ui_lord_rename", UiLook.PrimaryButton, 200f))));
        // The input takes up to 1024 characters, far more than fit its 640 width, since a path can
        // be long. The hint ends at 122 and the field starts at 130, so a second line of hint text
        // would need the field moved down.
        TemplateRegistry.Register(Path(UiLayers.Popup, "picture_path_prompt"), b => Popup(b, "$str_ui_lord_thumbnail_gallery", new Vector2(720f, 340f), p => p
            .Text("sys_hint_txt", "$str_ui_lord_picture_hint", 40f, 90f, 640f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .InputField(PicturePathPrompt.Input, "$str_ui_lord_picture_path", f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 56f).Position(40f, -130f)
                .With<InputField>(i => i.CharacterLimit = 1024), UiLook.Style)
            .ButtonRow(r => r.ActionButton(PicturePathPrompt.OpenButton, "sys_open_txt", "$str_ui_lord_picture_open", UiLook.PrimaryButton, 200f))));
        TemplateRegistry.Register(Path(UiLayers.Popup, "lord_levelup_popup"), b => Popup(b, "$str_ui_lord_levelup_title", LevelUp));
    }

    /// <summary>
    /// Joins root, layer and name with slashes and checks nothing, so a misspelt name shows up only
    /// when the template is looked up. Inside this class a bare Path means this method and not
    /// System.IO.Path.
    /// </summary>
    internal static string Path(string layer, string name) => UiSystem.RootPath + "/" + layer + "/" + name;

    /// <summary>A popup panel with its title and a close button at the top right.</summary>
    internal static ObjectBuilder Popup(ObjectBuilder b, string title, Action<ObjectBuilder> content) => Popup(b, title, PopupSize, content);

    /// <summary>
    /// Stretches the root over its parent for the dimmed backdrop and puts a panel of the given
    /// size on it. The content callback receives that panel and not the root, so its coordinates
    /// count from the panel's corner, header included.
    /// </summary>
    internal static ObjectBuilder Popup(ObjectBuilder b, string title, Vector2 size, Action<ObjectBuilder> content) =>
        b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", size, p =>
        {
            // The close button is anchored and pivoted at the panel's top right corner, so its
            // offsets are negative to move it inward and it stays in the corner for any panel
            // size. The explicit 56 by 56 makes it square, as ActionButton itself is given just a
            // width.
            p.HeaderBand("sys_title_txt", title)
                .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c
                    .Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
            // Runs after the header is in place. The header takes no room from the content's
            // coordinates, so content has to start below UiLook.HeaderHeight itself.
            content(p);
        });

    /// <summary>A button placed from the panel's top left.</summary>
    internal static ObjectBuilder Action(this ObjectBuilder b, string name, string text, float x, float y, float width, UiStyle? style = null, Action<ObjectBuilder>? more = null) =>
        b.ActionButton(name, name + "_txt", text, style ?? UiLook.SecondaryButton, width, c =>
        {
            // Callers give y as a distance down, and the sign is turned here because Position
            // counts upward: y = 90 becomes -90. Code that calls Position directly must write the
            // minus itself. The extra callback runs last, so it can override the defaults, as the
            // alliance button in Else does to become 130 by 40.
            c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Position(x, -y);
            more?.Invoke(c);
        });

    /// <summary>A bar whose fill the window sets, with a label over it, in a slider's groove so it shows on headers and panels alike.</summary>
    internal static ObjectBuilder FillBar(this ObjectBuilder b, string name, string textName, float x, float y, float width, Color color) => b
        .Image(name + "_bg", build: bar => bar.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(width, 32f).Position(x, -y)
            .Image(name, build: f => f.Stretch().With<Image>(i =>
            {
                // The plain name goes to this inner image and the groove takes the name with
                // "_bg", so a window that looks up the bar gets the image whose FillAmount it must
                // set. A filled image keeps its full rectangle and shows a share of it, so
                // progress needs no resizing.
                i.Type = ImageType.Filled;
                // The bar stands empty until the window writes a value, so a default full bar does
                // not show first.
                i.FillAmount = 0f;
                i.RaycastTarget = false;
            }), color: color)
            .Label(textName, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter), color: UiLook.Track);

    /// <summary>
    /// Draws the picture, level and presets in the left column and the lord's details, bars and
    /// gear to its right, with the main buttons along the bottom. The picture panel's place is
    /// added last, so that it lies over what it covers when switched on.
    /// </summary>
    private static void Profile(ObjectBuilder p)
    {
        // Top, Left and Info are the origins of the two columns; rows are written as Top plus a
        // distance, so moving an origin shifts its whole column. Info at 300 leaves 36 beside the
        // 240 wide picture, which ends at 264.
        const float Top = 84f;
        const float Left = 24f;
        const float Info = 300f;
        // The kill button is added before its label and number, since it is the pressable ground
        // behind them. It spans Info + 494 to Info + 764 and encloses the label from 500 and the
        // number up to 760; moving either text means moving the button too.
        p.Toggle(LordProfile.ThumbnailButton, string.Empty, t => t
                .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(240f, 240f).Position(Left, -Top)
                .LoadedPicture(LordProfile.Thumbnail, i => i.Stretch(6f).With<Image>(img => img.RaycastTarget = false)), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
            .Text("sys_thumbnail_hint_txt", "$str_ui_lord_thumbnail_title", Left, Top + 246f, 240f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text(LordProfile.LevelText, string.Empty, Left, Top + 282f, 240f, 40f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text(LordProfile.NameText, string.Empty, Info, Top, 420f, 48f, UiLook.TitleSize)
            .Action(LordProfile.NameButton, "$str_ui_lord_rename", Info + 430f, Top - 4f, 160f)
            .Text("sys_power_label_txt", "$str_ui_lord_power", Info, Top + 60f, 160f, 36f, null, UiLook.MutedText)
            .Text(LordProfile.PowerText, string.Empty, Info + 160f, Top + 60f, 220f, 36f, null, UiLook.Primary)
            .Text(LordProfile.PowerChangeText, string.Empty, Info + 390f, Top + 60f, 200f, 36f, UiLook.SmallSize)
            .Text("sys_alliance_label_txt", "$str_ui_alliance", Info, Top + 100f, 160f, 36f, null, UiLook.MutedText)
            .Text(LordProfile.AllianceText, string.Empty, Info + 160f, Top + 100f, 600f, 36f)
            .Text(LordProfile.KingdomText, string.Empty, Info, Top + 140f, 240f, 36f)
            .Text("sys_castle_label_txt", "$str_ui_lord_castle", Info + 250f, Top + 140f, 100f, 36f, null, UiLook.MutedText)
            .Text(LordProfile.CastleLevelText, string.Empty, Info + 350f, Top + 140f, 140f, 36f)
            .Button(LordProfile.KillButton, string.Empty, k => k.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(270f, 40f).Position(Info + 494f, -(Top + 138f)), UiLook.SecondaryButton)
            .Text("sys_kill_label_txt", "$str_ui_lord_kills", Info + 500f, Top + 140f, 120f, 36f, null, UiLook.MutedText)
            .Text(LordProfile.KillText, string.Empty, Info + 620f, Top + 140f, 140f, 36f)
            .Image("sys_motto_bg", build: m => m.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(600f, 76f).Position(Info, -(Top + 184f))
                .Label(LordProfile.MottoText, string.Empty, t => t.Stretch(8f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft), color: UiLook.Header)
            .Action(LordProfile.MottoButton, "$str_ui_motto_change", Info + 610f, Top + 192f, 160f)
            .Text("sys_ap_label_txt", "$str_ui_lord_ap", Info, Top + 280f, 160f, 32f, null, UiLook.MutedText)
            .FillBar(LordProfile.ApBar, LordProfile.ApText, Info + 160f, Top + 280f, 440f, UiLook.Primary)
            .Action(LordProfile.ApButton, "+", Info + 610f, Top + 268f, 60f, UiLook.PrimaryButton)
            .Text(LordProfile.ApChargeText, string.Empty, Info + 160f, Top + 316f, 520f, 28f, UiLook.SmallSize - 2f, UiLook.MutedText)
            .Text("sys_exp_label_txt", "$str_ui_lord_exp", Info, Top + 356f, 160f, 32f, null, UiLook.MutedText)
            .FillBar(LordProfile.ExpBar, LordProfile.ExpText, Info + 160f, Top + 356f, 440f, UiLook.Increase)
            .Action(LordProfile.ExpButton, "+", Info + 610f, Top + 344f, 60f, UiLook.PrimaryButton);
        // Starts at 84 + 330 = 414, just under the level text, which ends at 84 + 282 + 40 = 406.
        Presets(p, Left, Top + 330f);
        // Starts at Top + 392, 4 below the experience bar, which ends at Top + 356 + 32 = 388.
        GearSlots(p, Info, Top + 392f);
        // Its x depends on the gear row: six slots at a step of 76 take 456, so 464 leaves 8
        // clear. Another gear slot or a wider step would run under this button.
        p.Action(LordProfile.ArmoryButton, "$str_ui_armory", Info + 464f, Top + 396f, 160f);
        p.Action(LordProfile.GemButton, "$str_ui_gem", Info + 632f, Top + 396f, 140f);
        p.ButtonRow(r => r
                .ActionButton(LordProfile.TalentButton, "sys_talent_txt", "$str_ui_lord_talent", UiLook.PrimaryButton, 136f, t => t.RedDot(LordProfile.TalentRedDot))
                .ActionButton(LordProfile.SkillButton, "sys_skill_txt", "$str_ui_lord_skill", UiLook.SecondaryButton, 136f)
                .ActionButton(LordProfile.CardButton, "sys_relic_txt", "$str_ui_lord_title_card", UiLook.SecondaryButton, 136f)
                .ActionButton(LordProfile.RankButton, "sys_rank_txt", "$str_ui_lord_rank", UiLook.SecondaryButton, 136f)
                .ActionButton(LordProfile.AchievementButton, "sys_achievement_txt", "$str_ui_lord_achievement", UiLook.SecondaryButton, 136f, t => t.RedDot(LordProfile.AchievementRedDot))
                .ActionButton(LordProfile.TroopButton, "sys_troop_txt", "$str_ui_lord_troops", UiLook.SecondaryButton, 136f)
                .ActionButton(LordProfile.SettingsButton, "sys_setting_txt", "$str_ui_setting", UiLook.SecondaryButton, 136f));

        // The picture panel's place, over everything right of the picture while the picture toggle is on.
        p.Element(LordProfile.ThumbnailPanelList, e => e.Anchors(Vector2.Zero, Vector2.One).Offsets(new Vector2(Left + 256f, UiLook.Padding), new Vector2(-UiLook.Padding, -UiLook.HeaderHeight - 8f)).Inactive());
    }

    // The three gear preset toggles, one group; a lock over each slot not yet open.
    private static void Presets(ObjectBuilder p, float x, float y)
    {
        const float Size = 72f;
        // A step of 84 leaves 12 between toggles of 72. With three slots the last toggle ends at 2
        // * 84 + 72 = 240, exactly the width of the picture and label above.
        const float Step = 84f;
        p.Text("sys_preset_label_txt", "$str_ui_lord_gear_preset", x, y, 240f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter);
        // The toggles sit inside an element that carries the ToggleGroup, and grouped: true joins
        // them to it, so choosing one preset turns the previous one off.
        p.Element("sys_preset_group", g =>
        {
            g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Step * LordProfile.PresetSlots, Size).Position(x, -(y + 36f)).With<ToggleGroup>();
            for (var slot = 0; slot < LordProfile.PresetSlots; slot++)
            {
                var place = slot * Step;
                // Backgrounds and toggles are siblings at the same place, with the background
                // added first so it lies beneath and ignoring raycasts so the toggle gets the
                // press. Slots count from 0 in the names but from 1 in the label: slot 0 reads "1"
                // and sits at 0, slot 2 reads "3" and sits at 168.
                g.Image("sys_preset_bg_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), build: b => b.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Size, Size).Position(place, 0f)
                        .With<Image>(i => i.RaycastTarget = false), color: UiLook.Header)
                    .Toggle(LordProfile.PresetToggle(slot), (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), t => t
                        .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Size, Size).Position(place, 0f), UiLook.Style with { FontSize = UiLook.TitleSize }, boxSize: 0f, grouped: true);
            }

            // Starts at 1, so the first preset has no lock object and PresetLock(0) names nothing
            // here. The separate loop adds the locks after all the toggles, which puts a lock
            // above its toggle and lets it take the press while it is shown.
            for (var slot = 1; slot < LordProfile.PresetSlots; slot++)
            {
                g.Button(LordProfile.PresetLock(slot), string.Empty, l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Size, Size).Position(slot * Step, 0f)
                    .LoadedPicture(string.Format(System.Globalization.CultureInfo.InvariantCulture, LordProfile.LockIconFormat, slot), i => i.Stretch(16f).With<Image>(img => img.RaycastTarget = false)), UiLook.SecondaryButton);
            }
        });
    }

    // The six worn gear slots in a row, each with its strip of gem marks under it: the worn piece, or the add mark over
    // an empty slot. The slot's dot takes its top right corner; the piece's marks keep to the other three.
    private static void GearSlots(ObjectBuilder p, float x, float y)
    {
        // The extra 2 pays for the margin of 1 that Stretch(1f) leaves on each side of the slot
        // template, so the gear block inside keeps its full SmallGearSide.
        const float Size = BlockTemplates.SmallGearSide + 2f;
        const float Step = 76f;
        // The order of LordGearPartTypes is the order on screen, left to right. Names are built
        // from the part and not from the index, so reordering that list moves the slots without
        // breaking a lookup.
        for (var i = 0; i < LordProfile.LordGearPartTypes.Count; i++)
        {
            var part = LordProfile.LordGearPartTypes[i];
            // The add mark comes first, then the gear slot, then the red dot, so a worn piece
            // covers the mark and the dot stays on top.
            p.Button(LordProfile.GearSlotButton(part), string.Empty, b => b.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Size, Size).Position(x + (i * Step), -y)
                .Label(LordProfile.GearAddIcon(part), "+", t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.TitleSize), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter)
                .Template(BlockTemplates.SmallLordGearSlotPath, s => s.Named(LordProfile.GearSlot(part)).Stretch(1f))
                .RedDot(LordProfile.GearRedDot(part)), UiLook.SecondaryButton);
            // The gems are added to the panel and not to the slot button, so they need panel
            // coordinates: the slot's own x, and 2 below its lower edge.
            GearGems(p, part, x + (i * Step), y + Size + 2f, Size);
        }
    }

    // Three small gem marks in a strip under a gear slot of that width: the gem, or a lock over a closed slot.
    private static void GearGems(ObjectBuilder p, Data.LordGearPartType part, float x, float y, float width)
    {
        const float Mark = 14f;
        const float Gap = 6f;
        // Centres the strip by halving the width left over by marks and gaps. For a width of 70
        // and three slots: 70 - 42 - 12 = 16, so the first mark starts 8 in, the others at 28 and
        // 48, and the last ends at 62, again 8 from the edge.
        var first = x + ((width - (ForgeGear.SlotCount * Mark) - ((ForgeGear.SlotCount - 1) * Gap)) / 2f);
        for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
        {
            // Gem and lock label get this same position and both start inactive, so a slot shows
            // nothing until the window turns one on. The gem's pivot is its top left corner, so
            // scaling shrinks it toward this point and it lines up with the unscaled label.
            var at = first + (slot * (Mark + Gap));

            // The gem block keeps its own proportions, drawn smaller.
            p.Template(BlockTemplates.Path<BaseGemSlot>(), g => g.Named(LordProfile.GearGemSlot(part, slot)).Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f))
                    .Scaled(new Vector3(Mark / BlockTemplates.GemSide, Mark / BlockTemplates.GemSide, 1f)).Position(at, -y).Inactive().With<Image>(i => i.RaycastTarget = false))
                .Label(LordProfile.GearGemLocked(part, slot), "x", t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(Mark, Mark).Position(at, -y).Inactive()
                    .With<TextLabel>(l => l.RaycastTarget = false), UiLook.Style with { Text = UiLook.MutedText, FontSize = Mark - 1f }, TextAnchor.MiddleCenter);
        }
    }

    /// <summary>
    /// The item group and the gold group fill the same rectangle as two ways to pay, and both are
    /// active here, so the popup has to hide one. The input limit is eight above
    /// LordNameRules.MaxLength, so a name that is too long can still be typed; the field does not
    /// enforce the rule, and the line under it is there for the complaint.
    /// </summary>
    private static void NameChange(ObjectBuilder p) => p
        .Text(LordNameChangePopup.LimitText, string.Empty, 40f, 90f, 640f, 32f, UiLook.SmallSize, UiLook.MutedText)
        .Action(LordNameChangePopup.ClearButton, "X", 624f, 128f, 56f)
        .InputField(LordNameChangePopup.Input, "$str_ui_lord_name_input", f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(576f, 56f).Position(40f, -130f)
            .With<InputField>(i => i.CharacterLimit = Shared.LordNameRules.MaxLength + 8), UiLook.Style)
        .Text(LordNameChangePopup.InvalidText, string.Empty, 40f, 192f, 640f, 32f, UiLook.SmallSize, UiLook.Decrease)
        .Element(LordNameChangePopup.ItemGroup, g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 60f).Position(40f, -236f)
            .PlaceholderImage("sys_item_icon", "stackable/lord/lord_rename", i => i.Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(56f, 56f), textSize: 8f)
            .Text(LordNameChangePopup.ItemCountText, string.Empty, 70f, 12f, 400f, 36f))
        .Element(LordNameChangePopup.GoldGroup, g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 60f).Position(40f, -236f)
            .Text("sys_gold_label_txt", "$str_ui_lord_rename_gold", 0f, 12f, 300f, 36f, null, UiLook.MutedText)
            .Text(LordNameChangePopup.GoldText, string.Empty, 300f, 12f, 200f, 36f))
        .ButtonRow(r => r
            .ActionButton("close_button", "sys_cancel_txt", "$str_ui_cancel", UiLook.SecondaryButton, 180f)
            .ActionButton(LordNameChangePopup.UseButton, "sys_use_txt", "$str_ui_lord_rename", UiLook.PrimaryButton, 180f));

    private static void Motto(ObjectBuilder p) => p
        .InputField(MottoPopup.Input, "$str_ui_motto_write", f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(640f, 180f).Position(40f, -100f)
            .With<InputField>(i =>
            {
                // Exactly the allowed maximum, unlike the name field, so typing simply stops there
                // and no line for an invalid length is laid out.
                i.CharacterLimit = MottoPopup.MaxLength;
                // Lets the text run over several lines, which the field's height of 180 is meant
                // for.
                i.MultiLine = true;
            }), UiLook.Style)
        .ButtonRow(r => r.ActionButton(MottoPopup.UseButton, "sys_use_txt", "$str_ui_motto_change", UiLook.PrimaryButton, 200f));

    // The picture panel over the profile's right side: the preview, the six default pictures and the three buttons.
    private static void ThumbnailPanel(ObjectBuilder b) => b
        .With<LordThumbnailSelectPanel>()
        .Stretch()
        .With<Image>(i => i.Color = UiLook.Panel)
        .Text("sys_panel_title_txt", "$str_ui_lord_thumbnail_title", 24f, 16f, 400f, 40f, UiLook.TitleSize, UiLook.Primary)
        .PlaceholderImage(LordThumbnailSelectPanel.PreviewImage, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(200f, 200f).Position(24f, -72f), textSize: 10f)
        .Image(LordThumbnailSelectPanel.QuestGuide, build: g => g.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(24f, 24f).Position(8f, -64f).Inactive(), color: UiLook.Primary)
        .Grid(LordThumbnailSelectPanel.ThumbnailList, new Vector2(ThumbnailCell, ThumbnailCell), g => g
            .Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(3f * (ThumbnailCell + 8f), 2f * (ThumbnailCell + 8f)).Position(248f, -72f)
            .With<ToggleGroup>(t => t.AllowSwitchOff = true), spacing: new Vector2(8f, 8f))
        .Action(LordThumbnailSelectPanel.CameraButton, "$str_ui_lord_thumbnail_own", 24f, 292f, 200f)
        .Image(LordThumbnailSelectPanel.CameraDim, build: d => d.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(200f, UiLook.ButtonHeight).Position(24f, -292f).Inactive()
            .Label("sys_camera_dim_txt", "$str_ui_lord_thumbnail_own", l => l.Stretch(), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleCenter), color: UiLook.Header)
        .Action(LordThumbnailSelectPanel.ResetButton, "$str_ui_lord_thumbnail_reset", 24f, 292f + UiLook.ButtonHeight + 12f, 200f)
        .Action(LordThumbnailSelectPanel.UseButton, "$str_ui_use", 248f, 356f, 200f, UiLook.PrimaryButton);

    /// <summary>
    /// Another lord's details in the same order as the profile, without bars, gear or ways to edit.
    /// Its coordinates are plain numbers and do not follow Profile's Top and Info, so a change
    /// there must be repeated here by hand. The right-hand details all end by 960, 40 short of the
    /// panel's 1000.
    /// </summary>
    private static void Else(ObjectBuilder p) => p
        .LoadedPicture(LordInfoElse.Thumbnail, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(220f, 220f).Position(24f, -88f))
        .Text(LordInfoElse.LevelText, string.Empty, 24f, 316f, 220f, 40f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleCenter)
        .Text(LordInfoElse.NameText, string.Empty, 280f, 88f, 680f, 48f, UiLook.TitleSize)
        .Text("sys_power_label_txt", "$str_ui_lord_power", 280f, 148f, 160f, 36f, null, UiLook.MutedText)
        .Text(LordInfoElse.PowerText, string.Empty, 440f, 148f, 260f, 36f, null, UiLook.Primary)
        .Text("sys_alliance_label_txt", "$str_ui_alliance", 280f, 188f, 160f, 36f, null, UiLook.MutedText)
        .Text(LordInfoElse.AllianceText, string.Empty, 440f, 188f, 380f, 36f)
        .Action(LordInfoElse.AllianceButton, "$str_ui_alliance_view_info", 830f, 184f, 130f, more: static c => c.Size(130f, 40f))
        .Text(LordInfoElse.KingdomText, string.Empty, 280f, 228f, 220f, 36f)
        .Text("sys_castle_label_txt", "$str_ui_lord_castle", 510f, 228f, 100f, 36f, null, UiLook.MutedText)
        .Text(LordInfoElse.CastleLevelText, string.Empty, 610f, 228f, 120f, 36f)
        .Text("sys_kill_label_txt", "$str_ui_lord_kills", 740f, 228f, 100f, 36f, null, UiLook.MutedText)
        .Text(LordInfoElse.KillText, string.Empty, 840f, 228f, 120f, 36f)
        .Image("sys_motto_bg", build: m => m.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(680f, 90f).Position(280f, -272f)
            .Label(LordInfoElse.MottoText, string.Empty, t => t.Stretch(8f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleLeft), color: UiLook.Header)
        .ButtonRow(r => r
            .ActionButton(LordInfoElse.MailButton, "sys_mail_txt", "$str_ui_lord_mail", UiLook.SecondaryButton, 200f)
            .ActionButton(LordInfoElse.FriendButton, "sys_friend_txt", "$str_ui_lord_friend", UiLook.SecondaryButton, 200f)
            .ActionButton(LordInfoElse.AcceptFriendButton, "sys_accept_friend_txt", "$str_ui_chat_menu_accept_friend", UiLook.SecondaryButton, 200f)
            .ActionButton(LordInfoElse.StatisticsButton, "sys_statistics_txt", "$str_ui_lord_statistics", UiLook.SecondaryButton, 200f)
            .ActionButton(LordInfoElse.BlockButton, "sys_block_txt", "$str_ui_lord_block", UiLook.SecondaryButton, 200f)
            .ActionButton(LordInfoElse.UnblockButton, "sys_unblock_txt", "$str_ui_chat_menu_unblock", UiLook.SecondaryButton, 200f));

    /// <summary>
    /// Labels stand in a column at 280 and values at 480. The level number is taller than its
    /// label, so it starts higher to share a centre line: 90 + 26 and 96 + 20 both give 116.
    /// </summary>
    private static void LevelUp(ObjectBuilder p) => p
        .LoadedPicture(LordLevelupPopup.Picture, i => i.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(200f, 200f).Position(40f, -96f))
        .Text("sys_level_label_txt", "$str_ui_lord_level", 280f, 96f, 200f, 40f, null, UiLook.MutedText)
        .Text(LordLevelupPopup.LevelText, string.Empty, 480f, 90f, 200f, 52f, UiLook.TitleSize + 10f, UiLook.Primary)
        .Text(LordLevelupPopup.StepText, string.Empty, 280f, 150f, 400f, 40f)
        .Text("sys_power_label_txt", "$str_ui_lord_power", 280f, 204f, 200f, 40f, null, UiLook.MutedText)
        .Text(LordLevelupPopup.PowerText, string.Empty, 480f, 204f, 200f, 40f, null, UiLook.Increase)
        .Text("sys_talent_point_label_txt", "$str_ui_lord_talent_point", 280f, 250f, 200f, 40f, null, UiLook.MutedText)
        .Text(LordLevelupPopup.TalentPointText, string.Empty, 480f, 250f, 200f, 40f, null, UiLook.Increase)
        .ButtonRow(r => r
            .ActionButton(LordLevelupPopup.TalentButton, "sys_talent_txt", "$str_ui_lord_talent", UiLook.SecondaryButton, 200f)
            .ActionButton(LordLevelupPopup.ConfirmButton, "sys_confirm_txt", "$str_ui_confirm", UiLook.PrimaryButton, 200f));

    /// <summary>
    /// The upper section and the button row for both item popups; the caller passes the names of
    /// the list and of the text for an empty list.
    /// </summary>
    private static void Items(ObjectBuilder p, string list, string none)
    {
        // The given name goes to the scrolling content and the frame gets the "_scroll" suffix, so
        // rows added under the list's name move with the scroll and are clipped by the frame.
        p.ScrollView(list + "_scroll", build: s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(672f, 260f).Position(24f, -84f),
            content: c => c.Named(list));
        // The empty-list text lies within the list's own area, 180 to 220 inside 84 to 344, so it
        // must be hidden once there are rows. Both popups take these button names through the
        // LordProfileExpEntry version of the class, so the names must not differ by entry type.
        p.Text(none, "$str_ui_lord_item_none", 24f, 180f, 672f, 40f, null, UiLook.MutedText, TextAnchor.MiddleCenter)
            .ButtonRow(r => r
                .ActionButton(LordItemUsePopup<LordProfileExpEntry>.ShopButton, "sys_vip_shop_txt", "$str_ui_vip_shop", UiLook.SecondaryButton, 200f)
                .ActionButton(LordItemUsePopup<LordProfileExpEntry>.UseButton, "sys_use_txt", "$str_ui_use", UiLook.PrimaryButton, 200f));
    }

    // Before and after as text; the bar as it stands over the bar as it would stand (two bars: an opaque track would hide one under the other).
    private static void Preview(ObjectBuilder p, string before, string after, string original, string preview)
    {
        // Takes up just below the list, which ends at 84 + 260 = 344. The texts start empty and
        // are filled by the popup.
        p.Text(before, string.Empty, 24f, 352f, 200f, 32f, null, UiLook.Primary, TextAnchor.MiddleLeft)
            .Text("sys_preview_arrow_txt", "▶", 232f, 352f, 40f, 32f, null, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text(after, string.Empty, 280f, 352f, 200f, 32f, null, UiLook.Primary, TextAnchor.MiddleLeft);
        // Sliders serve here as plain gauges: not interactable and with no handle width, so the
        // player cannot drag them. The current bar covers 392 to 404 and the preview 408 to 420,
        // so they do not overlap and the order they are added in makes no difference.
        p.Slider(preview, s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(672f, 12f).Position(24f, -408f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Increase }, handleWidth: 0f)
            .Slider(original, s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(672f, 12f).Position(24f, -392f).With<Slider>(static x => x.Interactable = false), UiLook.Style, handleWidth: 0f);
    }

    /// <summary>
    /// TEntry decides just the component on the row; the widget names come from the base class
    /// LordProfileItemEntry, hence the constraint. The controls run left to right with gaps of 10:
    /// minus 100 to 140, slider 150 to 490, plus 500 to 540, field 550 to 646 of 656. WholeNumbers
    /// keeps the slider on whole item counts.
    /// </summary>
    private static void ItemRow<TEntry>(ObjectBuilder b)
        where TEntry : LordProfileItemEntry => b
        .With<TEntry>()
        .Size(656f, 96f).Layout(preferredHeight: 96f)
        .With<Image>(static i => i.Color = UiLook.Header)
        .Template(BlockTemplates.Path<BaseStackableSlot>(), s => s.Named(LordProfileItemEntry.Slot).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(80f, 80f).Position(8f, 0f))
        .Label(LordProfileItemEntry.NameText, string.Empty, l => l.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(420f, 32f).Position(100f, -6f), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleLeft)
        .ActionButton(LordProfileItemEntry.DecreaseButton, "sys_decrease_txt", "-", UiLook.SecondaryButton, 40f, x => x.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(40f, 40f).Position(100f, -46f))
        .Slider(LordProfileItemEntry.CountSlider, s => s.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(340f, 32f).Position(150f, -50f).With<Slider>(static x => x.WholeNumbers = true), UiLook.Style)
        .ActionButton(LordProfileItemEntry.IncreaseButton, "sys_increase_txt", "+", UiLook.SecondaryButton, 40f, x => x.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(40f, 40f).Position(500f, -46f))
        .InputField(LordProfileItemEntry.CountField, "0", f => f.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(96f, 40f).Position(550f, -46f), UiLook.Style);
}
