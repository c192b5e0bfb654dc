using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>Takes every point of the active page back, with the reset item when one is held, else for its gold price.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordTalentPointResetPopup : MainUiBehaviour
{
    public const string ItemButton = "sys_item_btn";
    public const string GoldButton = "sys_gold_btn";
    public const string GoldText = "sys_gold_txt";
    public const string ItemText = "sys_item_count_txt";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.StackableListening = true;
        Listener.PointListening = true;
        AddButtonClickHandler(ItemButton, () =>
        {
            if (Page is { } page && ItemCount > 0)
            {
                Send(new Packets.LordTalentPointInit { LordTalentPageInstanceId = page });
            }
        });
        AddButtonClickHandler(GoldButton, () =>
        {
            if (Page is not { } page)
            {
                return;
            }

            if ((My.User?.PointCenter.GoldQuantity ?? 0) < Price)
            {
                GoldShortagePopup.Ask();
                return;
            }

            Send(new Packets.LordTalentPointInitByGold { LordTalentPageInstanceId = page });
        });
        OnUpdate += () =>
        {
            SetImage("sys_reset_item_icon", Item?.Data?.IconPath);
            SetActive(ItemButton, ItemCount > 0);
            SetActive(GoldButton, ItemCount < 1);
            SetLabelText(ItemText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_possession_num"), ItemCount.ToString("N0", CultureInfo.CurrentCulture)));
            SetLabelText(GoldText, Price.ToString("N0", CultureInfo.CurrentCulture));
            SetLabelColor(GoldText, (My.User?.PointCenter.GoldQuantity ?? 0) < Price ? UiLook.Decrease : UiLook.PrimaryText);
        };
        OnRequestSucceeded += _ => Close();
        OnRequestFailed += _ => UiSystem.Instance?.ShowMessage("$str_msg_error_request_failed");
    }

    private static long? Page => My.User is { } user && user.LordTalentCenter.Resetable ? user.Record.ActiveLordTalentPageId : null;

    private static Stackable? Item => My.User?.StackableCenter.Of(LordTalentTree.ResetItemKey);

    private static long ItemCount => Item?.Quantity ?? 0;

    private static long Price => Item?.Data?.PurchaseGold ?? 0;
}
