/*
 * Registers the two templates the power overview is built from: the popup itself, whose body
 * Content lays out, and the row that PowerOverview adds to its list once per entry of Rows.
 * Element names come from constants of the behaviours that fill them, so both sides must keep
 * using the same ones.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The power overview: the total on top, one row per source below.</summary>
[TemplateSet]
public static class PowerOverviewTemplates
{
    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "power_overview"), b => LordProfileTemplates.Popup(b, "$str_ui_power_overview", new Vector2(640f, 520f), Content));
        TemplateRegistry.Register(RowLists.SubFolder + "lord_statistics_tooltip_entry", b => b
            .With<LordStatisticsTooltipEntry>()
            .Size(560f, 48f).Layout(preferredWidth: 560f, preferredHeight: 48f)
            .With<Image>(i => i.Color = UiLook.Header)
            .Text(LordStatisticsTooltipEntry.TitleText, string.Empty, 16f, 6f, 340f, 36f, UiLook.SmallSize)
            .Text(LordStatisticsTooltipEntry.ValueText, string.Empty, 360f, 6f, 184f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleRight));
    }

    /// <summary>
    /// The list height follows PowerOverview.Rows: each row takes 48 plus 8 spacing, so 56, and six
    /// rows give 336.
    /// </summary>
    private static void Content(ObjectBuilder p) => p
        .Text("sys_total_label_txt", "$str_ui_lord_power", 40f, 84f, 300f, 44f, null, UiLook.MutedText)
        .Text(PowerOverview.ValueText, string.Empty, 340f, 84f, 260f, 44f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleRight)
        .Column(PowerOverview.EntryList, c => c.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(560f, PowerOverview.Rows.Length * 56f).Position(40f, -144f), spacing: 8f);
}
