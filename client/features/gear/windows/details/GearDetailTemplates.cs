using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The gear option rows and the scrolling block of the five detail sections that gear windows place.</summary>
[TemplateSet]
public static class GearDetailTemplates
{
    public const float RowHeight = 34f;
    public const float RowWidth = 420f;

    private const float ValueWidth = 90f;
    private const float AfterWidth = 110f;

    // Between a name shrunk to its box and the value after it: "vitality 5.00 %", not "vitality5.00 %".
    private const float NameGap = 8f;

    public static void Register()
    {
        // The value columns keep to the row's right edge and the name takes the rest: a section wider than the row's
        // least width gives its room to the name, which then reads at its size.
        TemplateRegistry.Register(BlockTemplates.Path<OptionEntry>(), static b => Row<OptionEntry>(b)
            .Label(OptionEntry.NameText, string.Empty, static t => t.Stretch().Offsets(new Vector2(8f, 0f), new Vector2(-(ValueWidth + AfterWidth + NameGap), 0f)), JobWindowLayout.Small, TextAnchor.MiddleLeft)
            .Label(OptionEntry.CountText, string.Empty, static t => RightColumn(t, ValueWidth + AfterWidth, ValueWidth), JobWindowLayout.Gold, TextAnchor.MiddleLeft)
            .Element(OptionEntry.AfterOption, a => RightColumn(a, AfterWidth, AfterWidth).Inactive()
                .Text("sys_after_arrow", ">", 0f, 0f, 20f, RowHeight, JobWindowLayout.Muted, centred: true)
                .Text(OptionEntry.AfterCountText, string.Empty, 20f, 0f, 90f, RowHeight, JobWindowLayout.Gold)));
        TemplateRegistry.Register(BlockTemplates.Path<SetOptionEntry>(), static b => Marked(Row<SetOptionEntry>(b)
            .Text(SetOptionEntry.NeedCountText, string.Empty, 36f, 0f, 80f, RowHeight, JobWindowLayout.Muted)
            .Text(SetOptionEntry.NameText, string.Empty, 116f, 0f, 214f - NameGap, RowHeight, JobWindowLayout.Small)
            .Text(SetOptionEntry.CountText, string.Empty, 330f, 0f, 90f, RowHeight, JobWindowLayout.Gold)));
        TemplateRegistry.Register(BlockTemplates.Path<TagOptionEntry>(), static b => Marked(Row<TagOptionEntry>(b)
            .Text(TagOptionEntry.NameText, string.Empty, 36f, 0f, 294f - NameGap, RowHeight, JobWindowLayout.Small)
            .Text(TagOptionEntry.CountText, string.Empty, 330f, 0f, 90f, RowHeight, JobWindowLayout.Gold)));
        TemplateRegistry.Register(BlockTemplates.Path<SetComponentItemNameEntry>(), static b => Marked(Row<SetComponentItemNameEntry>(b)
            .Text(SetComponentItemNameEntry.NameText, string.Empty, 36f, 0f, 384f, RowHeight, JobWindowLayout.Small)));
        TemplateRegistry.Register(BlockTemplates.Path<OptionListItemEntry>(), static b => Row<OptionListItemEntry>(b)
            .Text(OptionListItemEntry.BasicText, string.Empty, 8f, 0f, 302f - NameGap, RowHeight, JobWindowLayout.Small)
            .Text(OptionListItemEntry.BuffText, string.Empty, 310f, 0f, 110f, RowHeight, JobWindowLayout.Gold));
        TemplateRegistry.Register(BlockTemplates.Path<TagComponentItemPartEntry>(), static b => Marked(Row<TagComponentItemPartEntry>(b)
            .Text(TagComponentItemPartEntry.PartNameText, string.Empty, 36f, 0f, 384f, RowHeight, JobWindowLayout.Small)));
    }

    /// <summary>All five sections in one scrolling column: abilities, set, set bonuses, tag parts and tag bonus.</summary>
    public static ObjectBuilder DetailSections(this ObjectBuilder p, string name, GearDetailLists lists, float x, float y, float width, float height) =>
        Scrolling(p, name, c => BonusContent(BaseRows(BaseCaption(c), lists), lists), x, y, width, height);

    /// <summary>
    /// The gear's own abilities alone, in an area a toggle can fold. The toggle above names them, so the area starts
    /// with their rows: a caption of its own would push a piece's second ability under the area's edge.
    /// </summary>
    public static ObjectBuilder BaseSection(this ObjectBuilder p, string name, GearDetailLists lists, float x, float y, float width, float height) =>
        Scrolling(p, name, c => BaseRows(c, lists), x, y, width, height);

    /// <summary>The set and tag-set sections, in an area a toggle can fold.</summary>
    public static ObjectBuilder BonusSections(this ObjectBuilder p, string name, GearDetailLists lists, float x, float y, float width, float height) =>
        Scrolling(p, name, c => BonusContent(c, lists), x, y, width, height);

    /// <summary>A toggle that starts on, for an area that starts shown.</summary>
    public static ObjectBuilder FoldToggle(this ObjectBuilder p, string name, string text, float x, float y, float width) =>
        p.Toggle(name, text, t => t.Place(x, y, width, 36f).With<Toggle>(static g => g.IsOn = true), UiLook.Style, boxSize: 24f);

    private static ObjectBuilder Scrolling(ObjectBuilder p, string name, Action<ObjectBuilder> content, float x, float y, float width, float height) =>
        p.ScrollView(name, content: content, build: s => s.Place(x, y, width, height), style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f);

    private static ObjectBuilder BaseCaption(ObjectBuilder content) =>
        content.Label("sys_base_caption", "$str_ui_armory_base_benefit", static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Gold);

    private static ObjectBuilder BaseRows(ObjectBuilder content, GearDetailLists lists) => content
        .Column(lists.Base, static c => c.Layout(preferredHeight: -1f));

    private static ObjectBuilder BonusContent(ObjectBuilder content, GearDetailLists lists) => content
        .Label(GearDetailSections.SetTitle, string.Empty, static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Gold)
        .Label(GearDetailSections.SetDesc, string.Empty, static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Small)
        .Column(lists.Members, static c => c.Layout(preferredHeight: -1f))
        .Column(GearDetailSections.SetArea, c => c.Layout(preferredHeight: -1f)
            .Label("sys_set_caption", "$str_ui_armory_set_benefit", static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Gold)
            .Column(lists.SetBonus, static l => l.Layout(preferredHeight: -1f)))
        .Label("sys_tag_caption", "$str_ui_armory_tag_parts", static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Gold)
        .Column(lists.TagParts, static c => c.Layout(preferredHeight: -1f))
        .Column(GearDetailSections.TagArea, c => c.Layout(preferredHeight: -1f)
            .Label(GearDetailSections.TagTitle, string.Empty, static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Gold)
            .Label(GearDetailSections.TagDesc, string.Empty, static t => t.Layout(preferredHeight: RowHeight), JobWindowLayout.Small)
            .Column(lists.TagBonus, static l => l.Layout(preferredHeight: -1f)));

    // A column of the row's full height that starts `fromRight` in from the row's right edge.
    private static ObjectBuilder RightColumn(ObjectBuilder b, float fromRight, float width) => b
        .Anchors(new Vector2(1f, 0f), Vector2.One).Pivot(new Vector2(0f, 0.5f)).Offsets(new Vector2(-fromRight, 0f), new Vector2(width - fromRight, 0f));

    private static ObjectBuilder Row<T>(ObjectBuilder b)
        where T : SubUiBehaviour => b.With<T>().Size(RowWidth, RowHeight).Layout(preferredHeight: RowHeight);

    // In force: a lit mark; not yet: a dim one, at the row's left.
    private static ObjectBuilder Marked(ObjectBuilder b) => b
        .Text(GearOptionTexts.CompleteMark, "v", 4f, 0f, 28f, RowHeight, JobWindowLayout.Gold, centred: true)
        .Text(GearOptionTexts.NotCompleteMark, "-", 4f, 0f, 28f, RowHeight, JobWindowLayout.Muted, centred: true);
}
