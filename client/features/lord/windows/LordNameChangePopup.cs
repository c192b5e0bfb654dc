/*
 * Takes a new lord name, checks it while it is typed and sends one of two rename requests,
 * depending on what can pay for it. Typing stores the text and runs Check, which shows a refusal
 * and switches the use button. Use normalizes and checks again, then sends the item request, opens
 * the gold shortage dialog or sends the gold request. The popup closes on the server's success
 * reply, not when the request is sent.
 */
using System.Globalization;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Renames the lord with a name-change item, or for its gold price without one. The name is checked in the
/// normalized form that is sent, against the shared rules and the names the client knows.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordNameChangePopup : MainUiBehaviour
{
    public const long RenameItemKey = 800001;
    public const string Input = "sys_lord_name_input";
    public const string UseButton = "sys_use_btn";
    public const string ClearButton = "sys_clear_btn";
    public const string InvalidText = "sys_invalid_lord_name_txt";
    public const string LimitText = "sys_notify_letter_limit_count";
    public const string ItemCountText = "sys_item_count_txt";
    public const string GoldText = "sys_gold_txt";
    public const string ItemGroup = "sys_item_obj";
    public const string GoldGroup = "sys_gold_obj";
    public const string ItemIcon = "sys_item_icon";
    public const string InvalidKey = "$str_label_failreason_invalid_character_in_nickname";
    public const string TakenKey = "$str_label_failereason_not_an_unique_nickname";
    public const string TakenCode = "AlreadyExistUserNickName";
    public const string ChangedKey = "$str_ui_change_name";

    /// <summary>
    /// The text as typed, not yet normalized; Refusal normalizes its own copy, and Use stores the
    /// normalized form only once it has passed.
    /// </summary>
    private string _text = string.Empty;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddInputFieldValueChangedHandler(Input, text =>
        {
            _text = text;
            Check();
        });
        AddButtonClickHandler(UseButton, Use);
        AddButtonClickHandler(ClearButton, () =>
        {
            _text = string.Empty;
            SetInputFieldText(Input, _text);
            Check();
        });
        OnActivated += () =>
        {
            // The field starts with the current name. The message is hidden and the button
            // disabled after the text is set, so the popup starts in that state even if setting
            // the text runs Check.
            _text = ParameterCenter.MyUser?.Name.NickName ?? string.Empty;
            SetInputFieldText(Input, _text);
            SetActive(InvalidText, false);
            SetButtonEnable(UseButton, false);
            SetLabelText(LimitText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_lord_name_change"), LordNameRules.MinLength, LordNameRules.MaxLength));
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += _ =>
        {
            UiSystem.Required.ShowMessage(ChangedKey);
            // LordNameChangeConfirm activates only while this flag is false, so the offer to
            // rename stops here. The confirm is closed as well because it may still be open behind
            // this popup.
            Configuration.NameChanged = true;
            UiSystem.Required.Close<LordNameChangeConfirm>();
            Close();
        };
        OnRequestFailed += reply =>
        {
            // Refusal compares only with users the client holds, so a name can pass there and
            // still be taken on the server.
            if (reply.Result == TakenCode)
            {
                ShowRefusal(TakenKey);
                UiSystem.Required.ShowMessage(TakenKey);
            }
        };
    }

    /// <summary>
    /// Why the name is refused, or none: the shared rules on its normalized form, then a known user's name that folds
    /// alike (<see cref="LordNameRules.Folded"/>), as the server asks it.
    /// </summary>
    public static string? Refusal(string? name)
    {
        var normalized = LordNameRules.Normalize(name);
        if (!LordNameRules.IsAllowed(normalized))
        {
            return InvalidKey;
        }

        var folded = LordNameRules.Folded(normalized);
        // The player's own record is skipped, so the current name is not refused as taken by its
        // own holder.
        return GameManager.Required.Managers.UserManager.All.Any(user => user.Record.InstanceId != My.UserInstanceId
            && LordNameRules.Folded(user.Record.NickName).Matches(folded)) == true ? TakenKey : null;
    }

    private static Stackable? Item => My.User?.StackableCenter.FindByDataKey(RenameItemKey);

    /// <summary>
    /// The shop entry's price goes before the gold price in the item's data.
    /// </summary>
    private static long Price => Item?.ShopData?.PurchasePrice ?? Item?.Data?.PurchaseGold ?? 0;

    /// <summary>
    /// Decides both which group is shown and how Use pays, so the two agree. An entry with quantity
    /// 0 counts as no item.
    /// </summary>
    private static bool ItemUsable => Item is { Quantity: > 0 };

    private void Check()
    {
        var refusal = Refusal(_text);
        if (refusal is null)
        {
            SetActive(InvalidText, false);
        }
        else
        {
            ShowRefusal(refusal);
        }

        SetButtonEnable(UseButton, refusal is null);
    }

    private void ShowRefusal(string key)
    {
        SetActive(InvalidText, true);
        SetLabelText(InvalidText, LocaleStringSystem.Text(key));
    }

    private void Redraw()
    {
        var quantity = Item?.Quantity ?? 0;
        SetImage(ItemIcon, Item?.Data?.IconPath);
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_possession_num"), quantity > 0 ? quantity.ToString("N0", CultureInfo.CurrentCulture) : "0"));
        SetActive(ItemGroup, ItemUsable);
        SetActive(GoldGroup, !ItemUsable);
        SetLabelText(GoldText, Price.ToString("N0", CultureInfo.CurrentCulture));
        // Gold equal to the price is enough: only less turns the text to the decrease color, by
        // the same comparison that Use makes.
        SetLabelColor(GoldText, (My.User?.PointCenter.GoldQuantity ?? 0) < Price ? UiLook.Decrease : UiLook.Text);
    }

    private void Use()
    {
        var name = LordNameRules.Normalize(_text);
        // Checked again at the click, because the users known to the client may have changed since
        // the last keystroke.
        if (Refusal(name) is { } refusal)
        {
            ShowRefusal(refusal);
            return;
        }

        _text = name;
        SetInputFieldText(Input, name);
        if (ItemUsable)
        {
            Send(new Packets.UserNickNameChange { StackableInstanceId = Item!.Record.InstanceId, UserNickName = name });
        }
        else if ((My.User?.PointCenter.GoldQuantity ?? 0) < Price)
        {
            // Only a confirmed shortage leads to the shop and closes this popup; otherwise it
            // stays open with the name still in the field.
            OpenDialog<GoldShortagePopup>(shortage =>
            {
                if (shortage.Confirmed)
                {
                    CashShopWindow.Show(CashShopWindow.GoldTab);
                    Close();
                }
            });
        }
        else
        {
            Send(new Packets.UserNickNameChangeImmediately { UserNickName = name });
        }
    }
}
