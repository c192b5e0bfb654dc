/*
 * Lists the player's effect items and running effects on two tabs and sends the requests to use or
 * buy an item. Activation selects the item tab, and updates and tab clicks lead to UpdateList,
 * which shows one tab's area and refreshes its rows. Refreshing destroys outdated rows, reuses the
 * remaining ones, adds missing ones and sorts them. A click on an item row passes through
 * AskWhenReplacing, which may ask for confirmation, to TryUse or TryBuy. Rows report their expiry
 * through OnExpired, which is tied to the window's RaiseUpdate.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The city's effects: the effect items with use and buy buttons on one tab, the running effects (negative and
/// positive apart, the castle shield and scout block among the positive ones) on the other.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CityBuffEffectInformationPopup : MainUiBehaviour
{
    public const string ItemTab = "sys_use_effect_item_tgl";
    public const string BuffTab = "sys_show_buff_list_tgl";
    public const string ItemList = "sys_buff_item_list";
    public const string ItemListArea = "sys_list";

    /// <summary>The scroll area of the two buff lists; it lies over the item list's area, so one tab's area is shown at a time.</summary>
    public const string BuffListArea = "sys_buff_scroll";
    public const string NegativeList = "sys_negative_buff_list";
    public const string PositiveList = "sys_positive_buff_list";
    public const string NoBuff = "sys_no_buff";
    public const string UsedKey = ItemUseNotice.Key;
    public const string DurationFormat = @"hh\:mm\:ss";

    protected override void OnInitialize()
    {
        Listener.BuffListening = true;
        Listener.CastleListening = true;
        Listener.StackableListening = true;
        // Both tabs share one handler, as UpdateList reads the toggles itself to find out which
        // tab is on.
        AddToggleClickHandler(ItemTab, OnToggleTabClick);
        AddToggleClickHandler(BuffTab, OnToggleTabClick);
        OnActivated += CityBuffEffectInformationPopup_OnActivated;
        OnClose += CityBuffEffectInfomationPopup_OnClose;
        OnUpdate += CityBuffEffectInformationPopup_OnUpdate;
    }

    private bool CityBuffEffectInformationPopup_OnActivated()
    {
        SetToggle(ItemTab, true);
        return true;
    }

    private bool CityBuffEffectInfomationPopup_OnClose()
    {
        // With both tabs off UpdateList matches neither branch, so a closed window does no list
        // work until activation turns the item tab on again.
        SetToggle(ItemTab, false);
        SetToggle(BuffTab, false);
        return true;
    }

    private void CityBuffEffectInformationPopup_OnUpdate() => UpdateList();

    public void OnToggleTabClick(bool isOn)
    {
        // Switching tabs also turns the other toggle off; ignoring that call avoids a second
        // refresh.
        if (isOn)
        {
            UpdateList();
        }
    }

    public void UpdateList()
    {
        if (Find<Toggle>(ItemTab)?.IsOn == true)
        {
            SetActive(BuffListArea, false);
            SetActive(ItemListArea, true);
            SetActive(NoBuff, false);
            SetActive(NegativeList, false);
            SetActive(PositiveList, false);
            SetActive(ItemList, true);
            UpdateEffectItemList();
        }
        else if (Find<Toggle>(BuffTab)?.IsOn == true)
        {
            SetActive(ItemListArea, false);
            SetActive(BuffListArea, true);
            SetActive(ItemList, false);
            // The visibility of the two buff lists and the empty notice depends on what is
            // running, so UpdateBuffList sets it instead of this branch.
            UpdateBuffList();
        }
    }

    /// <summary>Owned items, and items not owned whose page row lists them by default and that gold can buy.</summary>
    public bool IsShowableItem(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // One owned item is enough, even if gold cannot buy it. At quantity 0 both the page row's
        // DefaultShow and the gold purchase are required, as the row would otherwise have no
        // button to offer.
        return item.Quantity >= 1
            || (PageRow(item) is { DefaultShow: true } && item.Data?.IsPurchaseByGold == true);
    }

    public void BuffItemListEntry_OnClicked(SubUiBehaviour row, string buttonName)
    {
        // Clicks from another kind of row, or from a row without an item, are ignored. The item is
        // captured here, so the action later uses the one clicked even if the row is given a newer
        // copy meanwhile.
        if (row is not BuffItemListEntry { Stackable: { } item } entry)
        {
            return;
        }

        switch (buttonName)
        {
            case BuffItemListEntry.UseButton:
                AskWhenReplacing(item, entry, () => TryUse(item));
                break;
            case BuffItemListEntry.BuyButton:
                // Gold is compared before any question about replacing, so the player is not asked
                // to confirm a purchase that cannot be paid. Gold equal to the price is enough,
                // and a missing user counts as 0 gold.
                if ((My.User?.PointCenter.GoldQuantity ?? 0) < (item.Data?.PurchaseGold ?? 0))
                {
                    GoldShortagePopup.Ask();
                    return;
                }

                AskWhenReplacing(item, entry, () => TryBuy(item));
                break;
        }
    }

    public void TryUse(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Using refers to the owned item by its instance id, while TryBuy refers to the item row
        // by its data key, as the player may own none.
        var id = item.Record.InstanceId;
        switch (item.Type)
        {
            case StackableEffecType.Buff:
                NoticeWhenSent(SendAndWait(new LordBuffStackableUse { LordInstanceId = LordId, StackableInstanceId = id, UseQuantity = 1 }), BuffTitle(item));
                break;
            case StackableEffecType.PreventScout:
                NoticeWhenSent(SendAndWait(new ReconnaissanceAvoid { StackableInstanceId = id }), item.Title);
                break;
            case StackableEffecType.ShieldCastle:
                if (ShieldAllowed())
                {
                    NoticeWhenSent(SendAndWait(new CastleShield { StackableInstanceId = id }), item.Title);
                }

                break;
            default:
                // Other item types send nothing from here; they are just logged.
                Logger.WriteExceptionLine("NOT IMPLEMENTATION.");
                break;
        }
    }

    public void TryBuy(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var key = item.DataKey;
        switch (item.Type)
        {
            case StackableEffecType.Buff:
                SendAndWait(new LordBuffStackableUseImmediately { LordInstanceId = LordId, StackableDataKey = key, UseQuantity = 1 });
                break;
            case StackableEffecType.PreventScout:
                NoticeWhenSent(SendAndWait(new ReconnaissanceAvoidImmediately { StackableDataKey = key }), item.Title);
                break;
            case StackableEffecType.ShieldCastle:
                if (ShieldAllowed())
                {
                    NoticeWhenSent(SendAndWait(new CastleShieldImmediately { StackableDataKey = key }), item.Title);
                }

                break;
            default:
                // Items of other types are bought as ordinary shop goods, one at a time, by the
                // key of their shop row. Without a shop row there is nothing to request, so the
                // case is logged.
                if (item.ShopData is { } shop)
                {
                    NoticeWhenSent(SendAndWait(new PurchaseStackableByShop { BuyQuantity = 1, DataKey = shop.Key }), item.Title);
                }
                else
                {
                    Logger.WriteExceptionLine(string.Format(CultureInfo.InvariantCulture, "stackable key : {0} ShopData is null.", key));
                }

                break;
        }
    }

    /// <summary>The shield refusals: newbie protection, a shield penalty, a march fighting a player.</summary>
    private static bool ShieldAllowed()
    {
        // Without a castle centre the shield is refused. Protection and penalty are checked before
        // the battle state, and TryUse and TryBuy both pass through here before sending.
        if (My.User?.CastleCenter is not { } castles || ShieldChecks.RefusedByProtectionOrPenalty(castles))
        {
            return false;
        }

        if (castles.Active?.HeroSquadCenter.PlayingPvpBattle == true)
        {
            UiSystem.Required.ShowMessage(ShieldChecks.UnableToProtectKey);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Is 0 when the player has no lord.
    /// </summary>
    private static long LordId => My.Lord?.Record.InstanceId ?? 0;

    private BuffUiPageData? PageRow(Stackable item) => DataCaches?.BuffUiPage.Values.FirstOrDefault(row => row.StackableKey == item.DataKey);

    /// <summary>
    /// The title serves as a format string that receives the duration, and Value2 is read as
    /// minutes: 90 gives 01:30:00. Missing data gives 00:00:00.
    /// </summary>
    private static string BuffTitle(Stackable item) =>
        string.Format(CultureInfo.CurrentCulture, item.Title, TimeSpan.FromMinutes(item.Data?.Value2 ?? 0).ToString(DurationFormat, CultureInfo.InvariantCulture));

    /// <summary>The item-use notice follows only a request that went out.</summary>
    private static void NoticeWhenSent(bool sent, string title)
    {
        if (sent)
        {
            ItemUseNotice.Show(title, 1);
        }
    }

    /// <summary>Asks first when the item's effect already runs, since using it replaces that one.</summary>
    private void AskWhenReplacing(Stackable item, BuffItemListEntry entry, Action action)
    {
        // Shield and scout block items replace their own running effect; other items replace a
        // running buff of the same group.
        var replacing = item.Type switch
        {
            StackableEffecType.ShieldCastle => CastleEffects.ShieldUp,
            StackableEffecType.PreventScout => CastleEffects.ScoutBlockUp,
            _ => ItemBuffs.RunningOfSameGroup(item) is not null,
        };
        if (!replacing)
        {
            action();
            return;
        }

        // The item has to be in the container before the dialog opens, because it is not passed to
        // OpenDialog.
        UiParameterContainer.Item = item;
        OpenDialog<EffectReplaceNoticePopup>(notice =>
        {
            // The row can be destroyed by a refresh while the dialog is open, for example when its
            // item is used up. The confirmed action is then dropped.
            if (notice.Confirmed && entry.SceneObject.IsAlive())
            {
                action();
            }
        });
    }

    private void UpdateEffectItemList()
    {
        // A row's item may be an older copy of the player's item: the player's current one decides.
        var rows = Prune<BuffItemListEntry>(ItemList, row => row.Stackable is not { } shown
            || My.User?.StackableCenter.FindByDataKey(shown.DataKey) is not { } current
            || !IsShowableItem(current));
        // Without a user the loop runs over an empty list, and the rows that had an item were
        // already pruned above.
        foreach (var item in My.User?.StackableCenter.All ?? [])
        {
            // Even an owned item needs a page row to be listed here, which is stricter than
            // IsShowableItem alone.
            if (PageRow(item) is null || !IsShowableItem(item))
            {
                continue;
            }

            // Kept rows are found again by data key. Handlers are attached when a row is added and
            // not on reuse; otherwise one click would send its request several times.
            var row = rows.FirstOrDefault(r => r.Stackable?.DataKey == item.DataKey)
                ?? List.Add<BuffItemListEntry>(ItemList, added =>
                {
                    added.OnExpired += RaiseUpdate;
                    added.OnClicked += BuffItemListEntry_OnClicked;
                });
            if (row is null)
            {
                continue;
            }

            // The item must be set before Open, since activation writes title and price from it.
            row.Stackable = item;
            row.Open();
        }

        // Rows pruned in this pass can still be in the container, so those marked for destruction
        // are left out of the sorting. A row without page data sorts as priority 0.
        List.Sort<BuffItemListEntry>(ItemList, static rows => rows.Where(static row => !row.SceneObject.IsDestroyRequested).OrderBy(static row => row.BuffUiPageData?.SortPriority ?? 0));
    }

    private void UpdateBuffList()
    {
        var buffs = My.User?.BuffCenter.AllAcquires.ToList() ?? [];
        var opened = 0;
        // Comparing with false here and true below leaves out buffs whose data is missing; they
        // appear in neither list.
        var negative = buffs.Where(static buff => buff.Data?.PositiveEffectType == false).ToList();
        SetActive(NegativeList, negative.Count > 0);
        var negativeRows = Prune<BuffListEntry>(NegativeList, static row => row.Buff is { BuffOn: false });
        // OpenRow both opens the row and returns 1 for it, so the sum does the work and the
        // counting together. Two negative buffs and a shield bring opened to 3.
        opened += negative.Sum(buff => OpenRow(NegativeList, negativeRows, row => row.Buff == buff, row => row.Buff = buff));
        SortBuffRows(NegativeList);

        var positive = buffs.Where(static buff => buff.Data?.PositiveEffectType == true).ToList();
        var shield = CastleEffects.ShieldUp;
        var scoutBlock = CastleEffects.ScoutBlockUp;
        // The shield and the scout block have no Buff, so they must be counted separately or the
        // list would stay hidden when they run alone.
        SetActive(PositiveList, positive.Count > 0 || shield || scoutBlock);
        var positiveRows = Prune<BuffListEntry>(PositiveList, static row => row.Expired);
        opened += positive.Sum(buff => OpenRow(PositiveList, positiveRows, row => row.Buff == buff, row => row.Buff = buff));
        if (shield)
        {
            // The row is recognised by its flag and not by a Buff, so repeated updates reuse one
            // shield row.
            opened += OpenRow(PositiveList, positiveRows, static row => row.Shield, static row => row.Shield = true);
        }

        if (scoutBlock)
        {
            opened += OpenRow(PositiveList, positiveRows, static row => row.ReconnaissanceAvoidance, static row => row.ReconnaissanceAvoidance = true);
        }

        SortBuffRows(PositiveList);
        // The notice depends on rows actually opened, not on buffs found, so it also shows when no
        // row could be added.
        SetActive(NoBuff, opened == 0);
    }

    /// <summary>Destroys the rows of the container that are gone and gives back the others.</summary>
    private List<T> Prune<T>(string container, Func<T, bool> gone)
        where T : SubUiBehaviour
    {
        var kept = new List<T>();
        foreach (var row in List.GetAllEntries<T>(container))
        {
            // Destroyed rows are left out of the result, so callers cannot reuse a row that is
            // about to vanish.
            if (gone(row))
            {
                row.SceneObject.Destroy();
            }
            else
            {
                kept.Add(row);
            }
        }

        return kept;
    }

    // Rows without a buff (the shield and the scout block) come first.
    private void SortBuffRows(string list) => List.Sort<BuffListEntry>(list, static rows => rows
        .Where(static row => !row.SceneObject.IsDestroyRequested)
        .OrderBy(static row => row.Buff is null ? -1 : (int)(row.Buff.Data?.AttachTarget ?? 0))
        .ThenBy(static row => row.Buff?.Record.BeginTime ?? DateTime.MinValue));

    private int OpenRow(string list, List<BuffListEntry> rows, Func<BuffListEntry, bool> shows, Action<BuffListEntry> set)
    {
        // An existing row that already shows the effect is preferred; a new one gets its expiry
        // handler once, when added.
        var row = rows.FirstOrDefault(shows)
            ?? List.Add<BuffListEntry>(list, added => added.OnExpired += RaiseUpdate);
        // A row that could not be added counts as 0, which keeps the caller's total equal to the
        // rows shown.
        if (row is null)
        {
            return 0;
        }

        set(row);
        // The effect is assigned just before this call, so the row never opens without knowing
        // what it shows.
        row.Open();
        return 1;
    }
}
