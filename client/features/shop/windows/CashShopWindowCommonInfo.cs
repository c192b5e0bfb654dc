using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The player's gold, shown over every page of the cash shop; the back key passes it to the shop, which closes it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CashShopWindowCommonInfo : PlayingFieldUiBehaviour
{
    public const string GoldIcon = "sys_gold_icon";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        BackButtonIgnore = true;
        Listener.PointListening = true;
        OnActivated += () =>
        {
            SetImage(GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
            return true;
        };
        OnUpdate += () => SetLabelGoldQuantity(CashShopWindow.GoldText, My.User?.PointCenter.GoldQuantity ?? 0);
    }
}
