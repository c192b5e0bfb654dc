/*
 * Draws two worker halves from the player's construction records and turns their buttons into
 * commands, packets or further windows. OnInitialize does the wiring. Redraw copies the workers'
 * start and end times into the two QueueSide objects and settles texts, panels and buttons;
 * DrawJobs moves gauges and countdowns from those copies alone, so a changed record reaches the
 * countdown through Redraw. Opening the expansion worker disables the pressed button and sends a
 * packet, and the request handlers enable it again.
 */
using System.Globalization;
using Engine.Graphics;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The player's two construction workers side by side: what each builds and how long is left, with its speed-up,
/// free finish, cancel and next-target buttons, and the expansion worker's lock with its opening by item or gold.
/// Closing it reopens the window that sent the player here (a level-up that found every worker busy).
/// </summary>
/// <remarks>
/// An opening button disabled for its request comes back when the request fails, so a refused opening can be tried
/// again; the speed-up window is a later one, so a speed-up takes its finish-now step directly meanwhile. A movable
/// building's tear-down is sped up with the tear-down's parameters (written as the level-up's, which priced it wrongly).
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class BuildingQueuePopup : LobbyUiBehaviour
{
    /// <summary>
    /// One key serves both lookups, the player's held stack and the item's static data, so the held
    /// count and the gold price concern the same item.
    /// </summary>
    public const long ExpansionItemKey = 390001;
    public const string ItemImage = "sys_item_img";
    public const string GoldCountText = "sys_gold_count_txt";
    public const string GoldIcon = "sys_gold_icon";
    public const string NotifyText = "sys_notify_msg_txt";
    public const string ItemButton = "sys_expantion_item_button";
    public const string GoldButton = "sys_expantion_gold_button";
    public const string ShopButton = "sys_shop_button";
    public const string LockPanel = "sys_expantion_lock_obj";
    public const string DescriptionArea = "sys_expanction_desc_area_obj";
    public const string TemporaryArea = "sys_expantion_temporary_remaintime_area";
    public const string TemporaryText = "sys_expantion_temporary_remaintime_txt";
    public const string BusyKey = "$str_que_desc1";
    public const string RestKey = "$str_que_desc2";
    public const string StandbyKey = "$str_que_standby";
    public const string LockKey = "$str_que_lock";
    public const string CancelInfoKey = "$str_que_cancel_info";

    /// <summary>
    /// The name is spliced into the control names of the half and must match what the template
    /// passes to its Half method, letter for letter: "expantion" gives "sys_expantion_state_txt".
    /// </summary>
    private readonly QueueSide _default = new("default");
    private readonly QueueSide _expansion = new("expantion");
    /// <summary>
    /// UTC end of the expansion worker's rented time; default means none is running, and DrawJobs
    /// then leaves the countdown text alone.
    /// </summary>
    private DateTime _expantionTemporaryEndTime;
    /// <summary>
    /// Stays false while the item's static data is missing, so a later Redraw tries again; once
    /// set, icon and price are not written again.
    /// </summary>
    private bool _itemsBuilt;
    private bool _workerPictures;

    /// <summary>The player's record of the expansion item; none when the player never held one.</summary>
    public Stackable? ExpansionItem => ParameterCenter.MyUser?.StackableCenter.FindByDataKey(ExpansionItemKey);

    public static StackableData? ExpansionItemData => DataManager.Required.DataCaches.Stackable.Find(ExpansionItemKey);

    /// <summary>
    /// Null while there is no user; the callers then treat both workers as missing.
    /// </summary>
    private UserConstructionWorkerCenter? Workers => ParameterCenter.MyUser?.ConstructionWorkerCenter;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        // These three listeners match what Redraw reads: worker records, the held item count and
        // the gold balance.
        Listener.ConstructionWorkerListening = true;
        Listener.StackableListening = true;
        Listener.PointListening = true;
        foreach (var side in new[] { _default, _expansion })
        {
            var s = side;
            // The worker is looked up at the click, not here, so a handler acts on the record of
            // that moment even if the workers were not loaded at initialization.
            AddButtonClickHandler(s.AccelerationButton, () => SpeedUp(Worker(s)));
            AddButtonClickHandler(s.FreeButton, () => FreeFinish(Worker(s)));
            AddButtonClickHandler(s.CancelButton, () => Cancel(Worker(s)));
            // Both halves start the same search for a next target; which half was pressed is not
            // passed on.
            AddClosingButtonClickHandler(s.ConstructButton, () => PlayCommand<NextBuildTargetFinder>(null, null));
        }

        AddButtonClickHandler(ItemButton, OpenByItem);
        AddButtonClickHandler(GoldButton, OpenByGold);
        AddButtonClickHandler(ShopButton, static () => CashShopWindow.Show(CashShopWindow.GoldTab));
        OnUpdate += Redraw;
        OnDraw += DrawJobs;
        OnClose += ReturnToPrevious;
        // A redraw reserved for the free finish could otherwise still come due after the window
        // has shut down.
        OnShutdown += () => Reserver.Cancel(this);
        // The reply is not examined and both buttons come back; DrawPanels shows at most one of
        // them, so the other stays out of sight.
        OnRequestFailed += reply =>
        {
            SetButtonEnable(ItemButton, true);
            SetButtonEnable(GoldButton, true);
        };
        OnRequestSucceeded += packet =>
        {
            // OpenByItem sends one of these two packets depending on the worker's type, so either
            // answer belongs to the item button.
            if (packet is ConstructionWorkerActiveTimeSet or ConstructionWorkerGoldRefund)
            {
                SetButtonEnable(ItemButton, true);
            }
            else if (packet is ConstructionWorkerActiveTimeSetImmediately)
            {
                SetButtonEnable(GoldButton, true);
            }
        };
    }

    /// <summary>
    /// Compares by reference: a side that is not _default counts as the expansion side, so a third
    /// QueueSide would need its own case.
    /// </summary>
    private ConstructionWorker? Worker(QueueSide side) => ReferenceEquals(side, _default) ? Workers?.Default : Workers?.Expansion;

    private void Redraw()
    {
        if (!_itemsBuilt && ExpansionItemData is { } data)
        {
            _itemsBuilt = true;
            if (!string.IsNullOrEmpty(data.IconPath))
            {
                SetImage(ItemImage, data.IconPath);
            }

            SetLabelGoldQuantity(GoldCountText, data.PurchaseGold);
            SetImage(GoldIcon, ResourcePathData.ResourceTypeIcon(ResourceType.Gold));
        }

        var defaultWorker = Workers?.Default;
        var expansion = Workers?.Expansion;
        // Times are copied when both workers exist; with either one missing, both halves keep the
        // times copied before.
        if (defaultWorker is not null && expansion is not null)
        {
            Copy(_default, defaultWorker);
            Copy(_expansion, expansion);
            _expantionTemporaryEndTime = expansion.TemporaryState ? ServerTime.AsUtc(expansion.Record.ActiveEndTime) : default;
        }

        SetLabelText(_default.StateText, defaultWorker is { Doing: true } ? JobText(defaultWorker) : Localized(StandbyKey));
        // The order of the arms matters: a missing or closed worker reads as locked before its job
        // is looked at, and standby is left for an open, idle one.
        SetLabelText(_expansion.StateText, expansion switch
        {
            null or { Enable: false } => Localized(LockKey),
            { Doing: true } => JobText(expansion),
            _ => Localized(StandbyKey),
        });
        DrawPanels(defaultWorker, expansion);
        var held = ExpansionItem is { Quantity: > 0 };
        // The price is coloured when no item is held, since the gold button is hidden otherwise.
        // Having exactly the price is enough: at a price of 100, 99 gold shows as lacking and 100
        // does not.
        if (!held && ExpansionItemData is { } item)
        {
            SetLabelColor(GoldCountText, (ParameterCenter.MyUser?.PointCenter.GoldQuantity ?? 0) < item.PurchaseGold ? ColorTable.lacked : ColorTable.TextBasic);
        }

        SetLabelText(NotifyText, Localized(Workers?.AllBusy == true ? BusyKey : RestKey));
    }

    private void Copy(QueueSide side, ConstructionWorker worker)
    {
        // Default times make DrawJobs skip an idle half, so the gauge has to be emptied here or it
        // would keep the last job's fill.
        if (!worker.Doing)
        {
            side.Begin = side.End = default;
            SetFillAmount(side.Gauge, 0f);
            return;
        }

        side.Begin = ServerTime.AsUtc(worker.Record.StartTime);
        side.End = ServerTime.AsUtc(worker.Record.EndTime);
        if (worker.Target is { AsBuilding: null })
        {
            SetImageColor(side.Gauge, worker.Record.ActionType == ConstructionActionType.TearDown ? ColorTable.Color("building_teardown_slider") : Color.White);
        }

        ReserveFreeFinish(worker);
    }

    // The free button shows by itself once the time left reaches the free allowance, without a record change.
    private void ReserveFreeFinish(ConstructionWorker worker)
    {
        if (worker.Record.ActionType == ConstructionActionType.TearDown)
        {
            return;
        }

        var left = worker.Left;
        var free = ParameterCenter.MyUser?.OptionValueCenter.FreeCompleteSeconds ?? 0;
        // A timer is needed while the time left is longer than the allowance: with 400 seconds
        // left and 300 free, the redraw comes in 100 seconds. At 300 or less that moment has
        // passed, and an allowance of 0 never brings one.
        if (left != TimeSpan.Zero && left.TotalSeconds > free && free > 0)
        {
            Reserver.Cancel(this);
            Reserver.Add(this, Redraw, left - TimeSpan.FromSeconds(free));
        }
    }

    private void DrawPanels(ConstructionWorker? defaultWorker, ConstructionWorker? expansion)
    {
        // A missing worker counts as idle on the default side and as locked on the expansion side.
        var defaultDoing = defaultWorker?.Doing ?? false;
        SetActive(_default.RestingPanel, !defaultDoing);
        SetActive(_default.WorkingPanel, defaultDoing);
        SetActive(_default.TimeText, defaultDoing);
        var open = expansion?.Enable ?? false;
        var expansionDoing = expansion?.Doing ?? false;
        // These conditions exclude one another, so exactly one of the lock, resting and working
        // panels shows: closed gives the lock, open and idle gives resting, open and busy gives
        // working.
        SetActive(LockPanel, !open);
        SetActive(_expansion.RestingPanel, open && !expansionDoing);
        SetActive(_expansion.WorkingPanel, open && expansionDoing);
        SetActive(_expansion.TimeText, open && expansionDoing);
        var held = ExpansionItem is { Quantity: > 0 };
        // Both buttons need the lock; holding at least one item chooses the item button, otherwise
        // gold is offered.
        SetActive(ItemButton, !open && held);
        SetActive(GoldButton, !open && !held);
        // The hired time stands where the offer's description stood: one line under the half, never both.
        SetActive(DescriptionArea, expansion is not { IsPermanent: true } and not { TemporaryState: true });
        SetActive(TemporaryArea, expansion is { TemporaryState: true });
        // A redraw of a window that is not active still sets the panels above but leaves the job
        // buttons as they are.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Rules(_default, defaultWorker, enabled: true);
        Rules(_expansion, expansion, enabled: open);
    }

    /// <summary>
    /// Derives one half's buttons from three facts: busy, free to finish, and open. A busy open
    /// worker gets cancel plus either speed-up or free finish, chosen by the target's FreeUp, so
    /// the two never show together.
    /// </summary>
    private void Rules(QueueSide side, ConstructionWorker? worker, bool enabled)
    {
        var doing = worker?.Doing ?? false;
        var free = worker?.Target?.FreeUp ?? false;
        var expansion = ReferenceEquals(side, _expansion);
        SetActive(side.AccelerationButton, doing && !free && enabled);
        // The expansion half must be open and idle to offer construction; the default half has no
        // lock and asks for no job and no target that is free to finish.
        SetActive(side.ConstructButton, expansion ? enabled && !doing : !doing && !free);
        SetActive(side.CancelButton, doing && enabled);
        SetActive(side.FreeButton, doing && free && enabled);
    }

    private void DrawJobs()
    {
        // Pictures are filled only on a shown window, so the workers' are set at the first drawing.
        if (!_workerPictures)
        {
            _workerPictures = true;
            SetImage("sys_default_worker_img", FocusMenuPathData.ConstructionIcon);
            SetImage("sys_expantion_worker_img", FocusMenuPathData.ConstructionIcon);
        }

        var now = TimeHelper.UtcNow;
        foreach (var side in new[] { _default, _expansion })
        {
            // Default marks an idle half. A job past its end is skipped too, so its gauge and time
            // keep their last values until Redraw copies new ones.
            if (side.End == default || now >= side.End)
            {
                continue;
            }

            var span = (side.End - side.Begin).Ticks;
            // The filled share is elapsed time over the whole span: 150 seconds into a 600 second
            // job gives 0.25. A zero or negative span shows as full instead of being divided by,
            // and the clamp holds a start that still lies ahead at 0.
            SetFillAmount(side.Gauge, span <= 0 ? 1f : (float)Math.Clamp((double)(now - side.Begin).Ticks / span, 0d, 1d));
            SetLabelTimeString(side.TimeText, side.End - now);
        }

        // The rented time runs apart from any job, so it counts down while the worker is idle as
        // well.
        if (_expantionTemporaryEndTime != default && now < _expantionTemporaryEndTime)
        {
            SetLabelTimeString(TemporaryText, _expantionTemporaryEndTime - now);
        }
    }

    private string JobText(ConstructionWorker worker)
    {
        if (worker.Target is not { } target)
        {
            return string.Empty;
        }

        var level = target.LevelCenter.Level;
        var name = target.Name.DisplayName;
        // Build and tear-down texts are given for targets that are not buildings, and a level-up
        // text for any target; other cases leave the line empty. A level-up from 4 passes 4, 5 and
        // the name.
        return worker.Record.ActionType switch
        {
            ConstructionActionType.Build when target.AsBuilding is null => Format("$str_que_building", level, name),
            ConstructionActionType.LevelUp => Format("$str_que_level_up", level, level + 1, name),
            ConstructionActionType.TearDown when target.AsBuilding is null => Format("$str_que_destroying", level, name),
            _ => string.Empty,
        };
    }

    /// <summary>
    /// The localized text is the format string, so its placeholders must fit the arguments: three
    /// for a level-up, two for building and tearing down.
    /// </summary>
    private string Format(string key, params object[] args) => string.Format(CultureInfo.CurrentCulture, Localized(key), args);

    private static void SpeedUp(ConstructionWorker? worker)
    {
        // The popup opens after FillFor has accepted the worker; a missing worker or a refusal
        // leaves this window as it is.
        if (worker is not null && SpeedUpJobs.FillFor(worker))
        {
            UiSystem.Required.Open<AccelerationPopup>();
        }
    }

    private void FreeFinish(ConstructionWorker? worker)
    {
        // FreeUp is checked again at the click, because the button reflects the state of the last
        // redraw.
        if (worker is { Doing: true, Target: { FreeUp: true } target })
        {
            PlayCommand<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, target);
        }
    }

    private void Cancel(ConstructionWorker? worker)
    {
        if (worker is not { Doing: true })
        {
            return;
        }

        UiSystem.Required.ShowOkCancelMessage(CancelInfoKey, () =>
        {
            // The target is read on confirmation, not when the question opens; if the job has gone
            // meanwhile, no cancel command is played.
            if (worker.Target is { } target)
            {
                PlayCommand<SuperBuildingLevelUpCancel>(null, null, target);
            }
        });
    }

    private void OpenByItem()
    {
        if (ExpansionItem is not { } item || Workers?.Expansion is not { } expansion)
        {
            return;
        }

        SetButtonEnable(ItemButton, false);
        // A temporary worker is given time, so its packet names the worker and the stack; another
        // type takes the refund packet, which names the stack alone. Both use a single item.
        if (expansion.Record.Type == ConstructionWorkerType.Temporary)
        {
            Send(new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = expansion.Record.InstanceId, StackableInstanceId = item.Record.InstanceId, UseQuantity = 1 });
        }
        else
        {
            Send(new ConstructionWorkerGoldRefund { StackableInstanceId = item.Record.InstanceId, UseQuantity = 1 });
        }
    }

    private void OpenByGold()
    {
        if (Workers?.Expansion is not { } expansion || ExpansionItemData is not { } data)
        {
            return;
        }

        // The balance is checked before the button is disabled, so a player short of gold gets the
        // question and can press again afterwards.
        if ((ParameterCenter.MyUser?.PointCenter.GoldQuantity ?? 0) < data.PurchaseGold)
        {
            GoldShortagePopup.Ask();
            return;
        }

        SetButtonEnable(GoldButton, false);
        // The item is named by its data key rather than by a stack, because this button is offered
        // when the player holds none.
        Send(new ConstructionWorkerActiveTimeSetImmediately { ConstructionWorkerInstanceId = expansion.Record.InstanceId, StackableDataKey = data.Key, UseQuantity = 1 });
    }

    // The window reopened may take itself off the way back while it opens (a research tree closing under the research
    // menu does): it leaves the stack once, whoever takes it off.
    private bool ReturnToPrevious()
    {
        var previous = UiParameterContainer.PreviousUI;
        // The entry is peeked, opened and then compared before it is popped. If opening gives no
        // window, it stays on the stack; if another entry is on top by then, that one is not
        // removed by mistake.
        if (previous.TryPeek(out var asking) && UiSystem.Required.Open(asking.GetType()) is not null && previous.TryPeek(out var top) && ReferenceEquals(top, asking))
        {
            previous.Pop();
        }

        return true;
    }

    /// <summary>The controls and copied times of one worker's half of the window.</summary>
    private sealed class QueueSide(string name)
    {
        /// <summary>
        /// Control names are put together once when the side is created, then used for both wiring
        /// and drawing.
        /// </summary>
        public string StateText { get; } = "sys_" + name + "_state_txt";

        public string Gauge { get; } = "sys_" + name + "_remain_time_gauge";

        public string TimeText { get; } = "sys_" + name + "_remain_time_txt";

        public string RestingPanel { get; } = "sys_" + name + "_resting_obj";

        public string WorkingPanel { get; } = "sys_" + name + "_working_obj";

        public string AccelerationButton { get; } = "sys_" + name + "_acceleration_button";

        public string FreeButton { get; } = "sys_" + name + "_free_button";

        public string CancelButton { get; } = "sys_" + name + "_cancel_button";

        public string ConstructButton { get; } = "sys_" + name + "_construct_button";

        /// <summary>
        /// Begin and End are UTC and set together by Copy; both are default while the worker is
        /// idle.
        /// </summary>
        public DateTime Begin { get; set; }

        public DateTime End { get; set; }
    }
}
