using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The armory's gem tab in the family's frame, and the gem rows of the armory's gem lists.</summary>
[TemplateSet]
public static class GemArmoryTemplates
{
    public const float OptionHeight = 34f;

    public static void Register()
    {
        TemplateRegistry.Register(ArmoryTemplates.WindowPath<ArmoryGemTab>(), static b => ArmoryTemplates.Frame(b, ArmoryWindow.GemTabButton, ArmoryFilters.Shapes.Keys, ArmoryGemTab.GemList, GemTab));
        TemplateRegistry.Register(BlockTemplates.Path<GemEntry>(), GemRow);
        TemplateRegistry.Register(BlockTemplates.Path<GemOptionEntry>(), static b => b
            .With<GemOptionEntry>().Size(480f, OptionHeight).Layout(preferredHeight: OptionHeight)
            .Text(GemOptionEntry.NameText, string.Empty, 8f, 0f, 260f, OptionHeight, JobWindowLayout.Small)
            .Text(GemOptionEntry.CountText, string.Empty, 270f, 0f, 100f, OptionHeight, JobWindowLayout.Gold)
            .Element(GemOptionEntry.AfterOption, a => a.Place(370f, 0f, 110f, OptionHeight).Inactive()
                .Text(GemOptionEntry.AfterCountText, string.Empty, 0f, 0f, 110f, OptionHeight, JobWindowLayout.Small)));
    }

    private static void GemTab(ObjectBuilder p)
    {
        p.Text(ArmoryGemTab.EmptyArea, "$str_ui_armory_no_gem", 24f, 300f, 524f, 60f, JobWindowLayout.Muted, centred: true)
            .Text(ArmoryGemTab.NotSelectedArea, "$str_ui_armory_no_gem_selected", ArmoryTemplates.PanelX, 300f, ArmoryTemplates.PanelWidth, 60f, JobWindowLayout.Muted, centred: true);
        p.Image(ArmoryGemTab.PanelArea, build: a => a.Place(ArmoryTemplates.PanelX, 136f, ArmoryTemplates.PanelWidth, 520f)
            .Picture(ArmoryGemTab.SelectedIconBackground, 16f, 16f, 120f, 120f)
            .Picture(ArmoryGemTab.SelectedIcon, 24f, 24f, 104f, 104f)
            .Text(ArmoryGemTab.EnchantText, string.Empty, 88f, 16f, 48f, 32f, JobWindowLayout.Gold, centred: true)
            .Text(ArmoryGemTab.NameText, string.Empty, 152f, 16f, 376f, 48f, UiLook.Style)
            .Text(ArmoryGemTab.DescText, string.Empty, 152f, 68f, 376f, 64f, JobWindowLayout.Small)
            .Text(ArmoryGemTab.MaterialQuantityText, string.Empty, 152f, 136f, 376f, 32f, JobWindowLayout.Small)
            .ScrollView("sys_gem_option_scroll", build: s =>
            {
                s.Place(16f, 180f, 512f, 240f);
                s.Object.Find("Viewport/Content")!.Name = ArmoryGemTab.OptionList;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: 2f)
            .Action(ArmoryGemTab.EquipButton, "$str_ui_armory_to_gem_window", UiLook.PrimaryButton, 16f, 440f, 512f, 64f), color: UiLook.Panel);
    }

    // The whole row is its toggle, over the gem's picture, level, worn mark and count.
    private static void GemRow(ObjectBuilder b) => b
        .With<GemEntry>().Size(508f, ArmoryTemplates.RowHeight).Layout(preferredHeight: ArmoryTemplates.RowHeight).With<Engine.UI.Image>(i => i.Color = UiLook.Panel)
        .Toggle(ToggleRow.SelectToggle, string.Empty, t => t.Stretch(), UiLook.Style with { Control = UiLook.Header }, boxSize: 0f, grouped: true)
        .Picture(GemEntry.IconBackground, 8f, 4f, 80f, 80f)
        .Picture(GemEntry.Icon, 12f, 8f, 72f, 72f)
        .Text(GemEntry.EnchantText, string.Empty, 48f, 4f, 40f, 28f, JobWindowLayout.Gold, centred: true)
        .Text(GemEntry.EquipState, "$str_ui_equipped", 100f, 8f, 160f, 36f, JobWindowLayout.Gold, inactive: true)
        .Text(GemEntry.CountText, string.Empty, 100f, 48f, 160f, 32f, JobWindowLayout.Small);
}
