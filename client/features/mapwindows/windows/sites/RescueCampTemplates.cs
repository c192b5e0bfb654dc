/*
 * Registers the layout that RescueCampPopup fills. The value texts start empty and are named by
 * that class's constants: its Redraw writes the position, cost and travel time and builds the
 * reward rows, while its Tick writes the time left. The captions beside them are fixed string keys
 * that the popup never touches.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>The rescue camp popup: the camp's tile, the visit's cost and travel time, the time left, the rewards and the rescue.</summary>
[TemplateSet]
public static class RescueCampTemplates
{
    public const string TitleKey = "$str_ui_rescue_camp";
    public const string CostKey = "$str_ui_rescue_action_point";
    public const string MoveTimeKey = "$str_ui_rescue_move_time";
    public const string RescueTimeKey = "$str_ui_rescue_remain_time";

    /// <summary>
    /// Captions span 24 to 324 and values start at 330, so a longer caption needs both columns
    /// moved. The reward row leaves 24 on either side of the 640 width, and the button is centred:
    /// (640 - 220) / 2 = 210.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/rescue_camp_popup", b => b.Window(new Vector2(640f, 520f), TitleKey, p => p
        .Text(RescueCampPopup.XText, string.Empty, 24f, 80f, 200f, 40f, UiLook.Style)
        .Text(RescueCampPopup.YText, string.Empty, 230f, 80f, 200f, 40f, UiLook.Style)
        .Text("sys_action_point_cost_label", CostKey, 24f, 130f, 300f, 40f, JobWindowLayout.Muted)
        .Text(RescueCampPopup.CostText, string.Empty, 330f, 130f, 280f, 40f, JobWindowLayout.Gold)
        .Text("sys_move_time_label", MoveTimeKey, 24f, 176f, 300f, 40f, JobWindowLayout.Muted)
        .Text(RescueCampPopup.MoveTimeText, string.Empty, 330f, 176f, 280f, 40f, UiLook.Style)
        .Text("sys_rescue_time_label", RescueTimeKey, 24f, 222f, 300f, 40f, JobWindowLayout.Muted)
        .Text(RescueCampPopup.RescueTimeText, string.Empty, 330f, 222f, 280f, 40f, UiLook.Style)
        .Row(RescueCampPopup.RewardList, r => r.Place(24f, 280f, 592f, 96f), spacing: 6f)
        .Action(RescueCampPopup.RescueButton, "$str_ui_rescue", UiLook.PrimaryButton, 210f, 420f, 220f)));
}
