using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The ranking popup: a header of the columns, ten rows and the player's own row at the foot.</summary>
[TemplateSet]
public static class LordRankTemplates
{
    private const float RowHeight = 40f;

    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Popup, "lord_rank_popup"), b => LordProfileTemplates.Popup(b, "$str_ui_common_individual_power", new Vector2(760f, 640f), Content));

    private static void Content(ObjectBuilder p)
    {
        p.Text("sys_rank_title_txt", "$str_ui_rank_position", 40f, 72f, 100f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text("sys_name_title_txt", "$str_ui_rank_name", 150f, 72f, 300f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(LordRankPopup.ValueTitleText, "$str_ui_power", 520f, 72f, 200f, 32f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleRight);
        for (var row = 0; row < LordRankPopup.Rows; row++)
        {
            Row(p, LordRankPopup.RowName(row), 108f + (row * (RowHeight + 4f)), UiLook.Header);
        }

        Row(p, LordRankPopup.Mine, 108f + (LordRankPopup.Rows * (RowHeight + 4f)) + 12f, UiLook.Panel);
    }

    private static void Row(ObjectBuilder p, string name, float top, Engine.Graphics.Color color) =>
        p.Image(name, build: r => r.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(680f, RowHeight).Position(40f, -top)
            .Text(LordRankPopup.RankText(name), string.Empty, 8f, 4f, 90f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text(LordRankPopup.NameText(name), string.Empty, 110f, 4f, 300f, 32f, UiLook.SmallSize)
            .Text(name + "_kingdom_icon", "*", 410f, 4f, 20f, 32f, UiLook.SmallSize, UiLook.Primary)
            .Text(LordRankPopup.KingdomText(name), string.Empty, 430f, 4f, 70f, 32f, UiLook.SmallSize, UiLook.MutedText)
            .Text(LordRankPopup.ValueText(name), string.Empty, 500f, 4f, 172f, 32f, UiLook.SmallSize, null, TextAnchor.MiddleRight), color: color);
}
