using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The variants of one protection kind under its entry in the tactics menu: each variant shows its price while none is
/// held, and a tap uses one held or buys one for gold and uses it. Fights and scouting against players, the shield
/// penalty, the newcomer shield and too little gold refuse first; an effect already running is replaced only once the
/// player confirms. The used notice follows the server's reply.
/// </summary>
public sealed class TacticsSublist : SubUiBehaviour
{
    public const string SublistName = "sys_sublist";
    public const string UnableToProtectKey = "$str_ui_msg_unable_to_use_protect";
    public const string ReplaceKey = "$str_ui_msg_replace_effect";

    /// <summary>The data keys of each kind's variants, the first being the kind's entry in the menu.</summary>
    public static readonly IReadOnlyDictionary<StackableEffecType, long[]> Variants = new Dictionary<StackableEffecType, long[]>
    {
        [StackableEffecType.ShieldCastle] = [321001, 321002, 321003],
        [StackableEffecType.PreventScout] = [320001, 320002],
    };

    private readonly Dictionary<Type, Stackable> _sent = [];
    private Stackable? _stackable;
    private User? _user;

    public Stackable? Stackable
    {
        get => _stackable;
        set => _stackable = value;
    }

    public User? User
    {
        get => _user;
        set => _user = value;
    }

    /// <summary>A request of the list still waits for its reply.</summary>
    public bool Awaiting => Network.SentCount > 0;

    public IReadOnlyList<TacticsSublistItem> AllItems => [.. List.GetAllEntries<TacticsSublistItem>(SublistName).Where(static row => row.SceneObject.ActiveSelf)];

    /// <summary>The price in gold of an item not held: its purchase price when it is sold for gold, else nothing.</summary>
    public static long Price(Stackable item) => item?.Data is { IsPurchaseByGold: true } data ? data.PurchaseGold : 0;

    public void UseStackableItem(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        switch (item.Type)
        {
            case StackableEffecType.PreventScout:
                UseReconnaissanceAvoid(item);
                break;
            case StackableEffecType.ShieldCastle:
                UseShield(item);
                break;
            default:
                throw new NotSupportedException("Not a castle-protection item: " + item.Type);
        }
    }

    public void UseReconnaissanceAvoid(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Type != StackableEffecType.PreventScout)
        {
            Logger.WriteExceptionLine("Function UseReconnaissanceAvoid() Invalid Stackable Type = " + item.Type);
            return;
        }

        if (GoldShort(item))
        {
            OpenGoldShortage(dropReturn: false);
            return;
        }

        if (_user?.CastleCenter.ReconnaissanceAvoid == true)
        {
            ConfirmReplace(item);
            return;
        }

        Use(item);
    }

    public void UseShield(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Type != StackableEffecType.ShieldCastle)
        {
            Logger.WriteExceptionLine("Function UseShield() Invalid Stackable Type = " + item.Type);
            return;
        }

        if (_user is not { } user)
        {
            return;
        }

        var squads = user.HeroSquadCenter.All;
        if (squads.Any(static s => s.ScheduleCenter.PvpBattle) || squads.Any(static s => s.ScheduleCenter.PvpScout))
        {
            UiSystem.Required.ShowMessage(UnableToProtectKey);
            return;
        }

        if (user.CastleCenter.ShieldPenalty && user.CastleCenter.Active is { } castle)
        {
            var left = TacticsRemainTimes.Left(castle.Record.ShieldPenaltyEndTime);
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ShieldChecks.ShieldPenaltyKey), (long)Math.Ceiling(left.TotalMinutes)));
            return;
        }

        if (GoldShort(item))
        {
            OpenGoldShortage(dropReturn: false);
            return;
        }

        if (user.CastleCenter.NewbieShield)
        {
            UiSystem.Required.ShowMessage(ShieldChecks.NewbieShieldKey);
            return;
        }

        if (user.CastleCenter.Shield)
        {
            ConfirmReplace(item);
            return;
        }

        Use(item);
    }

    public void SendItemUsePacket(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        switch (item.Type)
        {
            case StackableEffecType.PreventScout:
                Send(new ReconnaissanceAvoid { StackableInstanceId = item.Record.InstanceId }, item);
                break;
            case StackableEffecType.ShieldCastle:
                Send(new CastleShield { StackableInstanceId = item.Record.InstanceId }, item);
                break;
            default:
                throw new NotSupportedException("Not a castle-protection item: " + item.Type);
        }
    }

    public void SendItemPurchasePacket(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if ((_user?.PointCenter.GoldQuantity ?? 0) < (item.Data?.PurchaseGold ?? 0))
        {
            OpenGoldShortage(dropReturn: true);
            return;
        }

        switch (item.Type)
        {
            case StackableEffecType.PreventScout:
                Send(new ReconnaissanceAvoidImmediately { StackableDataKey = item.DataKey }, item);
                break;
            case StackableEffecType.ShieldCastle:
                Send(new CastleShieldImmediately { StackableDataKey = item.DataKey }, item);
                break;
            default:
                throw new NotSupportedException("Not a castle-protection item: " + item.Type);
        }
    }

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        Listener.StackableListening = true;
        Listener.UserListening = true;
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is not null && _sent.Remove(packet.GetType(), out var item))
            {
                ItemUseNotice.Show(item.Title, 1);
            }
        };
    }

    private bool GoldShort(Stackable item) => item.Quantity < 1 && (_user?.PointCenter.GoldQuantity ?? 0) < (item.Data?.PurchaseGold ?? 0);

    // A declined shortage met on the way to a purchase drops the window it would return to.
    private void OpenGoldShortage(bool dropReturn) => OpenDialog<GoldShortagePopup>(shortage =>
    {
        if (shortage.Confirmed)
        {
            CashShopWindow.Show(CashShopWindow.GoldTab);
        }
        else if (dropReturn && UiParameterContainer.PreviousUI.Count > 0)
        {
            UiParameterContainer.PreviousUI.Pop();
        }
    });

    private void ConfirmReplace(Stackable item)
    {
        UiParameterContainer.LocaleStringKey = ReplaceKey;
        UiParameterContainer.OkLocaleStringKey = ShieldChecks.ConfirmKey;
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                Use(item);
            }
        });
    }

    // A held item is used; one not held is bought for gold and used at once.
    private void Use(Stackable item)
    {
        if (item.Quantity < 1)
        {
            SendItemPurchasePacket(item);
        }
        else
        {
            SendItemUsePacket(item);
        }
    }

    // Each kind of request by its own class, so that one in flight holds back only another of its kind.
    private void Send<T>(T packet, Stackable item)
        where T : Packet
    {
        if (Send(packet))
        {
            _sent[typeof(T)] = item;
        }
    }

    private void Redraw()
    {
        foreach (var row in List.GetAllEntries<TacticsSublistItem>(SublistName))
        {
            row.SceneObject.SetActive(false);
            row.SceneObject.Destroy();
        }

        if (_stackable is not { } entry || _user is not { } user)
        {
            return;
        }

        if (!Variants.TryGetValue(entry.Type, out var keys))
        {
            throw new NotSupportedException("Not a castle-protection item: " + entry.Type);
        }

        var gold = user.PointCenter.GoldQuantity;
        foreach (var key in keys)
        {
            if (user.StackableCenter.Of(key) is not { } item)
            {
                continue;
            }

            var row = List.Add<TacticsSublistItem>(SublistName, r => r.OnClicked += (_, _) => UseStackableItem(item));
            if (row is not null && row.Open())
            {
                row.SetData(item, gold >= Price(item), item.Data?.IconPath);
            }
        }
    }
}
