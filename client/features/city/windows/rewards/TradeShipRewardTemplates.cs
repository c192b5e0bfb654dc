/*
 * Registers the shared reward panel under the trade ship popup's path, with its own title and
 * next-reward keys but the pub's take caption.
 */
using Engine.Templates;

namespace Varnis.Client.UI;

/// <summary>The trade ship's reward popup.</summary>
[TemplateSet]
public static class TradeShipRewardTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/trade_ship_reward_popup";

    public static void Register() =>
        TemplateRegistry.Register(PopupPath, RegularRewardTemplates.Panel("$str_ui_trade_ship_reward_title", "$str_ui_trade_ship_reward_next", "$str_ui_pub_reward_take"));
}
