/*
 * Turns a press of the use button into the request that fits the item's type. OnUseButtonClick
 * reads the quantity and picks one of the two TryUse overloads, for single-use items or for a
 * quantity. Buffs from both go through UseBuff, which may ask the player first; the other handled
 * types are sent directly from the quantity overload. The notice is shown only when SendAndWait
 * returns true.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The use button: the request each kind of item calls for, its confirmation, and the notice that it was used.</summary>
public sealed partial class InventoryPopup
{
    public const string UsedKey = "$str_ui_msg_toast_item_use";
    public const string ReplaceEffectKey = "$str_ui_msg_replace_effect";
    public const string LordSubType = "Lord";

    private void OnUseButtonClick()
    {
        if (ActiveStackableSlotItem?.Stackable is not { } item)
        {
            return;
        }

        // The cast drops the fraction, so a slider at 3.7 requests 3; without a slider the
        // quantity is 1.
        _requestedQuantity = (int)(Find<Engine.UI.Controls.Slider>(UseQuantityArea)?.Value ?? 1f);
        if (item.Data?.SingleUse == true)
        {
            TryUse(item);
            return;
        }

        // The shared parameters are set before the request goes out, and PremiumItem is cleared so
        // that a value from an earlier use does not stay beside this item.
        UiParameterContainer.PremiumItem = null;
        UiParameterContainer.Item = item;
        TryUse(item, _requestedQuantity);
    }

    /// <summary>Uses one unit of a single-use item.</summary>
    public void TryUse(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Type == StackableEffecType.Buff)
        {
            // The quantity is fixed at 1 and the notice is turned off, unlike the overload that
            // takes a quantity.
            UseBuff(item, 1, notice: false);
            return;
        }

        Logger.WriteExceptionLine("NOT IMPLEMENTATION.");
    }

    /// <summary>Uses <paramref name="quantity"/> units of an item; the notice follows only a request that went out.</summary>
    public void TryUse(Stackable item, long quantity)
    {
        ArgumentNullException.ThrowIfNull(item);
        var id = item.Record.InstanceId;
        var count = (int)quantity;
        bool sent;
        switch (item.Type)
        {
            case StackableEffecType.AllianceContribution:
                sent = SendAndWait(new AllianceContributionGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.Box:
                sent = SendAndWait(new RewardGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.Buff:
                // Returns instead of setting "sent", because the request may wait for the player's
                // answer; UseBuff shows the notice itself once it has gone out.
                UseBuff(item, count, notice: true);
                return;
            case StackableEffecType.GiveResources:
                sent = SendAndWait(new ResourceGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.GiveTroops:
                sent = SendAndWait(new TroopGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            // Experience items of another subtype do not match this case and end in the default
            // branch, which logs them and sends nothing.
            case StackableEffecType.GainExp when item.SubType == LordSubType:
                sent = SendAndWait(new LordExpGain { StackableUsingDatas = [new StackableUsingData { StackableInstanceId = id, UseStackableQuantity = count }] });
                break;
            case StackableEffecType.GainAp:
                sent = SendAndWait(new LordApGain { StackableUsingDatas = [new StackableUsingData { StackableInstanceId = id, UseStackableQuantity = count }] });
                if (sent)
                {
                    // Left for whoever reads the shared message next, and only after a sent
                    // request: an item value of 50 gives "+50".
                    UiParameterContainer.Message = string.Format(CultureInfo.InvariantCulture, "+{0}", item.Value);
                }

                break;
            case StackableEffecType.Vip:
                sent = SendAndWait(new VipPointGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            default:
                Logger.WriteExceptionLine(string.Format(CultureInfo.InvariantCulture, "Not Exist Item Type : {0}, StackableDataKey : {1}", item.Type, item.DataKey));
                // Leaves before the notice, since no request was made for this type.
                return;
        }

        if (sent)
        {
            ShowUsedNotice(item, quantity);
        }
    }

    /// <summary>A buff item: asks first when a buff of the same timer group runs, since the new one replaces it.</summary>
    private void UseBuff(Stackable item, int quantity, bool notice)
    {
        // Kept as a local function so the same request can run at once or be handed to the
        // confirmation box, with the item and quantity it was asked for. The request is built when
        // it runs, so it takes the lord of that moment, or id 0 when there is none.
        void Send()
        {
            var request = new LordBuffStackableUse { LordInstanceId = My.Lord?.Record.InstanceId ?? 0, StackableInstanceId = item.Record.InstanceId, UseQuantity = quantity };
            if (SendAndWait(request) && notice)
            {
                ShowUsedNotice(item, quantity);
            }
        }

        if (ItemBuffs.RunningOfSameGroup(item) is null)
        {
            Send();
            return;
        }

        // Nothing is sent here: Send is passed on as the box's callback, and with no UiSystem
        // instance the use simply does not happen.
        UiSystem.Instance?.ShowOkCancelMessage(ReplaceEffectKey, Send);
    }

    private static void ShowUsedNotice(Stackable item, long quantity) =>
        UiSystem.Instance?.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(UsedKey), item.Title, quantity));
}
