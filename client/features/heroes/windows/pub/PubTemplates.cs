using Engine.Templates;

namespace Varnis.Client.UI;

/// <summary>The pub's reward popup: the box that pops up, opens and is taken, the reward in it and the next step's time.</summary>
[TemplateSet]
public static class PubTemplates
{
    public static readonly string PopupPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/pub_connect_irregular_reward_popup";

    public static void Register() =>
        TemplateRegistry.Register(PopupPath, RegularRewardTemplates.Panel("$str_ui_pub_reward_title", "$str_ui_pub_reward_next", "$str_ui_pub_reward_take"));
}
