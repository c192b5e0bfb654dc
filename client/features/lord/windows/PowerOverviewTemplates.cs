using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The power overview: the total on top, one row per source below.</summary>
[TemplateSet]
public static class PowerOverviewTemplates
{
    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "power_overview"), b => LordProfileTemplates.Popup(b, "$str_ui_power_overview", new Vector2(640f, 520f), Content));

    private static void Content(ObjectBuilder p)
    {
        p.Text("sys_total_label_txt", "$str_ui_lord_power", 40f, 84f, 300f, 44f, null, UiLook.MutedText)
            .Text(PowerOverview.ValueText, string.Empty, 340f, 84f, 260f, 44f, UiLook.TitleSize, UiLook.Primary, TextAnchor.MiddleRight);
        for (var row = 0; row < PowerOverview.Rows.Length; row++)
        {
            var top = 144f + (row * 56f);
            p.Image("sys_entry_" + row, build: r => r.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(560f, 48f).Position(40f, -top)
                .Text(PowerOverview.RowTitle(row), string.Empty, 16f, 6f, 340f, 36f, UiLook.SmallSize)
                .Text(PowerOverview.RowValue(row), string.Empty, 360f, 6f, 184f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleRight), color: UiLook.Header);
        }
    }
}
