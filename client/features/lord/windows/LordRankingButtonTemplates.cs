using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The leaderboard button shown over the festival calendar, in its top right corner.</summary>
[TemplateSet]
public static class LordRankingButtonTemplates
{
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(LordRankingButtonInPopup));

    // In the calendar's title band, left of its close button: the festival windows open over the rest of the calendar.
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch()
        .ActionButton(LordRankingButtonInPopup.RankingButton, "sys_lord_ranking_txt", "$str_ui_leader_board", UiLook.SecondaryButton, 200f,
            x => x.Anchor(new Vector2(0.5f, 0.5f)).Pivot(Vector2.One).Size(200f, 56f).Position(532f, 326f)));
}
