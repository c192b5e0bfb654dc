/*
 * Builds the founding window, the mark setting popup and the rows their lists are filled with, and
 * registers each under a path derived from its behaviour type. The two windows hold empty lists;
 * the behaviours add rows to them at run time, finding each list by the name given to it here.
 * Field, SlotGrid and Slot hold the shapes that occur more than once. Elements that belong to a
 * later step or to a check's result start inactive and are left for the behaviours to show.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>The founding window with its language selector, the mark setting popup and their rows.</summary>
[TemplateSet]
public static class AllianceCreateTemplates
{
    /// <summary>
    /// The side of a square slot, used for the grids as well as for the slot rows, so that a row
    /// fills its grid cell exactly.
    /// </summary>
    private const float Cell = 72f;

    public static void Register()
    {
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceGenerate)), Generate);
        TemplateRegistry.Register(AllianceLayout.PopupPath(typeof(AllianceMarkSettingPopup)), MarkSetting);
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(LanguageEntry)), Language);
        // The four slot kinds share one layout and differ in the behaviour attached, the toggle's
        // name and the image. The lambdas bind those three, because a registered template takes
        // just a builder.
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(BannerSlot)), b => Slot<BannerSlot>(b, BannerSlot.SlotToggle, BannerSlot.CheckMark));
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(BannerColorSlot)), b => Slot<BannerColorSlot>(b, BannerColorSlot.SlotToggle, BannerColorSlot.ColorImage));
        // An emblem slot passes null and so gets no image element of its own.
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(EmblemSlot)), b => Slot<EmblemSlot>(b, EmblemSlot.SlotToggle, null));
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(EmblemColorSlot)), b => Slot<EmblemColorSlot>(b, EmblemColorSlot.SlotToggle, EmblemColorSlot.ColorImage));
        TemplateRegistry.Register(AllianceLayout.RowPath(typeof(AllianceIcon)), Icon);
    }

    private static void Generate(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(1040f, 680f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_create_title");
        AllianceLayout.CloseButton(p);
        p.Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceGenerate.MarkBlock).AtTopLeft(32f, 88f, 160f, 188f));
        p.ActionButton(AllianceGenerate.IconSelectButton, "sys_icon_select_txt", "$str_ui_alliance_mark_change", UiLook.SecondaryButton, 160f, x => x.AtTopLeft(32f, 288f, 160f, 52f));
        p.ActionButton(AllianceGenerate.MarkSelectButton, "sys_mark_select_txt", "$str_ui_alliance_mark", UiLook.SecondaryButton, 160f, x => x.AtTopLeft(32f, 348f, 160f, 52f).Inactive());
        Field(p, 0, "$str_ui_alliance_name", AllianceGenerate.NameInput, "$str_ui_alliance_name_hint", AllianceGenerate.NameErrorText, AllianceGenerate.NameErrorImage, AllianceGenerate.NameOkImage);
        Field(p, 1, "$str_ui_alliance_code", AllianceGenerate.CodeInput, "$str_ui_alliance_code_hint", AllianceGenerate.CodeErrorText, AllianceGenerate.CodeErrorImage, AllianceGenerate.CodeOkImage);
        p.Text("sys_motto_caption", "$str_ui_alliance_motto", 224f, 264f, 200f, 36f, UiLook.SmallSize, UiLook.MutedText);
        // The limit comes from the shared name rules, so the field follows the same constant as
        // other users of those rules. The tuple assignment sets both properties within one
        // expression lambda.
        p.InputField(AllianceGenerate.MottoInput, "$str_ui_alliance_motto_hint", f => f.AtTopLeft(424f, 264f, 560f, 120f).With<InputField>(static i => (i.MultiLine, i.CharacterLimit) = (true, Shared.AllianceNameRules.MottoMaxLength)), UiLook.Style);
        // The starting text matches what AllianceGenerate.MottoCounterFormat gives for an empty
        // motto, so the counter looks right before the first keystroke.
        p.Text(AllianceGenerate.MottoLimitText, "(0/300)", 784f, 388f, 200f, 28f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight);
        p.Text("sys_recruit_caption", "$str_ui_alliance_recruit", 224f, 428f, 200f, 48f, UiLook.SmallSize, UiLook.MutedText);
        p.ActionButton(AllianceGenerate.RecruitPreviousButton, "sys_limit_prev_txt", "<", UiLook.SecondaryButton, 48f, x => x.AtTopLeft(424f, 428f, 48f, 48f));
        p.Text(AllianceGenerate.RecruitText, string.Empty, 480f, 428f, 240f, 48f, anchor: TextAnchor.MiddleCenter);
        p.ActionButton(AllianceGenerate.RecruitNextButton, "sys_limit_next_txt", ">", UiLook.SecondaryButton, 48f, x => x.AtTopLeft(728f, 428f, 48f, 48f));
        p.Text("sys_language_caption", "$str_ui_alliance_language", 224f, 488f, 200f, 48f, UiLook.SmallSize, UiLook.MutedText);
        // The button's own caption is empty because the chosen language has its own left-aligned
        // text inside the button, which AllianceGenerate writes when a row is selected.
        p.ActionButton(AllianceGenerate.LanguageButton, "sys_language_btn_txt", string.Empty, UiLook.SecondaryButton, 352f, x => x.AtTopLeft(424f, 488f, 352f, 48f)
            .Text(AllianceGenerate.LanguageText, string.Empty, 12f, 0f, 328f, 48f, anchor: TextAnchor.MiddleLeft));
        p.Text("sys_cost_caption", "$str_ui_alliance_create_cost", 224f, 576f, 200f, 56f, UiLook.SmallSize, UiLook.MutedText);
        p.Text(AllianceGenerate.GoldText, string.Empty, 424f, 576f, 200f, 56f, color: UiLook.Primary);
        p.ActionButton(AllianceGenerate.CreateButton, "sys_create_txt", "$str_ui_alliance_create", UiLook.PrimaryButton, 280f, x => x.AtTopLeft(704f, 576f, 280f, 64f));
        // The selector covers the whole window and is itself a button, so a click beside the
        // language panel reaches it and closes the list.
        p.Element(AllianceGenerate.LanguageSelector, s => s.Stretch().Inactive().With<Image>(static i => i.Color = UiLook.Backdrop).With<Button>()
            .Element("sys_language_panel", panel => panel.AtTopLeft(424f, 140f, 400f, 420f).With<Image>(static i => i.Color = UiLook.Panel)
                .ActionButton(AllianceGenerate.LanguageCloseButton, "sys_language_close_txt", "X", UiLook.SecondaryButton, 48f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(48f, 48f))
                .ScrollView("sys_language_scroll", content: c =>
                {
                    // The scroll view's content takes the list's name, because rows are added to
                    // and read from the content and not the scroll view around it.
                    c.Object.Name = AllianceGenerate.LanguageList;
                    // Clicking the selected row again does not clear it, so a selection once made
                    // can be changed but not undone.
                    c.With<ToggleGroup>(static g => g.AllowSwitchOff = false);
                }, build: s => s.AtTopLeft(12f, 60f, 376f, 348f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 4f)));
    });

    /// <summary>
    /// Adds a captioned input with its hint, its two state images and its error line. Index 0
    /// starts at 88 and index 1 at 176. The error line lies 54 below the start and is 30 high, so
    /// the first one ends at 172, just above the next field.
    /// </summary>
    private static void Field(ObjectBuilder p, int index, string caption, string input, string hint, string error, string errorImage, string okImage)
    {
        var y = 88f + (index * 88f);
        p.Text(input + "_caption", caption, 224f, y, 200f, 52f, UiLook.SmallSize, UiLook.MutedText);
        p.InputField(input, hint, f => f.AtTopLeft(424f, y, 460f, 52f), UiLook.Style);
        p.Image(okImage, build: i => i.AtTopLeft(896f, y + 10f, 32f, 32f).Inactive(), color: UiLook.Increase);
        // Both state images share one place, so at most one of them should be active at a time;
        // AllianceGenerate switches them as a pair.
        p.Image(errorImage, build: i => i.AtTopLeft(896f, y + 10f, 32f, 32f).Inactive(), color: UiLook.Danger);
        p.Text(error, string.Empty, 424f, y + 54f, 560f, 30f, UiLook.SmallSize, UiLook.Decrease);
        // The text is created active and switched off afterwards. The lookup relies on the line
        // above having just created an element of this name.
        p.Object.Find(error)!.SetActive(false);
    }

    /// <summary>
    /// Two pages share one area: the banner's shapes and colours, visible at first, and the
    /// emblem's, inactive at first. Their positions match on purpose, so elements of both pages
    /// must not be active together.
    /// </summary>
    private static void MarkSetting(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(900f, 640f), p =>
    {
        p.HeaderBand("sys_title_txt", "$str_ui_alliance_mark_setting_title");
        AllianceLayout.CloseButton(p);
        p.Template(BlockTemplates.Path<BaseAllianceMark>(), m => m.Named(AllianceMarkSettingPopup.MarkBlock).AtTopLeft(32f, 88f, 180f, 210f));
        p.Text(AllianceMarkSettingPopup.NoticeText, string.Empty, 240f, 76f, 620f, 40f, UiLook.SmallSize, UiLook.MutedText);
        SlotGrid(p, AllianceMarkSettingPopup.BannerList, 240f, 124f, 232f);
        SlotGrid(p, AllianceMarkSettingPopup.BannerColorList, 240f, 372f, 152f);
        // The emblems scroll, while the other three lists are fixed grids. The outer scroll view
        // is what starts inactive, so showing the emblems means activating it and not the list
        // inside.
        p.ScrollView(AllianceMarkSettingPopup.EmblemScrollView, content: c =>
        {
            c.Object.Name = AllianceMarkSettingPopup.EmblemList;
            c.GridLayout(new Vector2(Cell, Cell), new Vector2(8f, 8f));
            c.With<ToggleGroup>(static g => g.AllowSwitchOff = false);
        }, build: s => s.AtTopLeft(240f, 124f, 620f, 232f).Inactive(), style: UiLook.Style with { Panel = UiLook.Track });
        SlotGrid(p, AllianceMarkSettingPopup.EmblemColorList, 240f, 372f, 152f, inactive: true);
        p.ActionButton(AllianceMarkSettingPopup.RandomButton, "sys_random_txt", "$str_ui_random", UiLook.SecondaryButton, 180f, x => x.AtTopLeft(32f, 320f, 180f, 56f));
        p.ActionButton(AllianceMarkSettingPopup.PreviousButton, "sys_previous_txt", "$str_ui_previous", UiLook.SecondaryButton, 200f, x => x.AtTopLeft(440f, 548f, 200f, 64f).Inactive());
        p.ActionButton(AllianceMarkSettingPopup.NextButton, "sys_next_txt", "$str_ui_next", UiLook.PrimaryButton, 200f, x => x.AtTopLeft(660f, 548f, 200f, 64f));
        // The OK button has the same rectangle as the next button and starts inactive, so one
        // takes the other's place.
        p.ActionButton(AllianceMarkSettingPopup.OkButton, "sys_ok_txt", "$str_ui_ok", UiLook.PrimaryButton, 200f, x => x.AtTopLeft(660f, 548f, 200f, 64f).Inactive());
    });

    /// <summary>
    /// Lays out a fixed grid whose toggles exclude one another. A cell and its gap take 80, so the
    /// width of 620 holds seven columns (552). A height of 232 holds exactly three rows and 152
    /// exactly two, which makes 21 and 14 slots. A list that outgrows this needs a larger height or
    /// a scroll view.
    /// </summary>
    private static void SlotGrid(ObjectBuilder p, string name, float x, float y, float height, bool inactive = false) =>
        p.Element(name, g =>
        {
            g.AtTopLeft(x, y, 620f, height).GridLayout(new Vector2(Cell, Cell), new Vector2(8f, 8f)).With<ToggleGroup>(static t => t.AllowSwitchOff = false);
            if (inactive)
            {
                g.Inactive();
            }
        });

    /// <summary>
    /// The toggle stretches over the row and has a box size of 0, so the whole row is the click
    /// target. Its name comes from ToggleRow and not from LanguageEntry.
    /// </summary>
    private static void Language(ObjectBuilder b) => b
        .With<LanguageEntry>()
        .Size(360f, 48f).Layout(preferredHeight: 48f)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Panel }, boxSize: 0f)
        .Text(LanguageEntry.NameText, string.Empty, 16f, 0f, 328f, 48f);

    private static void Icon(ObjectBuilder b) => b.With<AllianceIcon>().Size(Cell, Cell)
        .Toggle(AllianceIcon.IconToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f)
        .Image(AllianceIcon.SelectedMark, build: i => i.AtTopLeft(Cell - 22f, 2f, 20f, 20f).Inactive().With<Image>(static x => x.RaycastTarget = false), color: UiLook.Increase);

    /// <summary>
    /// Attaches the behaviour T to a square cell filled by its toggle. The image is optional; where
    /// present it is inset by 10 on each side, leaving 52 by 52, and lets clicks through to the
    /// toggle.
    /// </summary>
    private static void Slot<T>(ObjectBuilder b, string toggle, string? image)
        where T : MarkPartSlot
    {
        b.With<T>().Size(Cell, Cell)
            .Toggle(toggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f);
        if (image is not null)
        {
            b.Image(image, build: i => i.Stretch(10f).With<Image>(static x => x.RaycastTarget = false), color: UiLook.Text);
        }
    }
}
