/*
 * Drives the hospital window around one TreatmentSelection, which holds the chosen quantity per
 * wounded troop and from which cost, time and gold are worked out. Redraw runs on updates and
 * rebuilds the selection and its rows only when their inputs changed, then refreshes the summary.
 * Slider moves and select-all change the selection first and then copy it back to the rows.
 * Treating and dismissing check the hospital's state again and send the selected records as a
 * command, whose callback closes the window.
 */
using System.Collections;
using System.Globalization;
using Engine.Timing;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// The hospital window: one row per troop kind with wounded, pre-selected as far as the room and the held resources
/// allow, with the room's gauge, the cost, time and speed of the selection, and treatment for time or at once for
/// gold, select-all, dismissal, and the ways to more room (a healing ward, the hospital's level-up). The treat buttons
/// stay disabled while more are selected than the room holds (select-all may pick more, for a dismissal).
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class SanctuaryPopup : LobbyUiBehaviour, IPreparedAhead
{
    /// <summary>
    /// Must equal the header name given by JobWindowLayout.Window.
    /// </summary>
    public const string TitleText = "sys_window_title";
    public const string TroopList = "sys_troops_list";
    public const string TotalFill = "sys_total_fill";
    public const string TotalText = "sys_total_text";
    public const string MaxCountText = "sys_max_count_txt";
    public const string SpeedText = "sys_cure_speed";
    public const string TimeText = "sys_treatment_time_text";
    public const string GoldCostText = "sys_immediately_cost_text";
    public const string TreatButton = "sys_bottom_treatment_button";
    public const string TreatButtonDisabled = "sys_bottom_treatment_disable_button";
    public const string ImmediatelyButton = "sys_immediately_button";
    public const string ImmediatelyButtonDisabled = "sys_immediately_disable_button";
    public const string SelectAllButton = "sys_fast_select_button";
    public const string DismissButton = "sys_top_troop_disperse_btn";
    public const string NoWoundedText = "sys_non_injured_text";
    public const string ListDim = "sys_list_dim";
    public const string BuildWardButton = "sys_go_to_build_btn";
    public const string LevelUpButton = "sys_go_to_levelup_btn";
    public const string InfoButton = "sys_hospital_info";
    public const string TreatSound = "audio/sfx/alert/sanctum_heal";

    /// <summary>
    /// HospitalTemplates builds the shake animation on this trigger, and ShakeLacking fires it.
    /// </summary>
    public const string InsufficientTrigger = "OnInsufficient";

    /// <summary>Each resource a treatment costs, by the name its controls carry: "sys_{name}_cost" (the line that shakes when short), its "_text" and "_icon", and "sys_{name}_lack_btn".</summary>
    public static readonly (string Name, ResourceType Type, Func<TroopCost, long> Amount)[] Costs =
    [
        ("food", ResourceType.Food, static c => c.Food), ("wood", ResourceType.Wood, static c => c.Wood),
        ("stone", ResourceType.Stone, static c => c.Stone), ("iron", ResourceType.Iron, static c => c.Iron),
    ];

    /// <summary>
    /// Null until the first Redraw; until then total and cost read as zero and GoldCost as
    /// long.MaxValue.
    /// </summary>
    private TreatmentSelection? _selection;
    /// <summary>
    /// Key of the inputs the present selection was built from; Redraw compares it with a new one.
    /// </summary>
    private string _drawnFor = string.Empty;

    public Hospital? Hospital => My.BuildingsAs.Hospital;

    /// <summary>The player's troops with wounded, in the window's order.</summary>
    public IEnumerable<Troop> WoundedTroops => (My.User?.TroopCenter.WoundedTroops ?? []).Where(static troop => troop.Data is not null);

    /// <summary>The rows shown.</summary>
    public IEnumerable<TroopHospitalEntry> Entries => List.GetAllEntries<TroopHospitalEntry>(TroopList).Where(static entry => entry.SceneObject.ActiveSelf);

    /// <summary>How many are selected over all rows.</summary>
    public long Quantity => _selection?.Total ?? 0;

    public long TotalTroopCount => Quantity;

    /// <summary>
    /// The full room, wards and bonuses included; it is the capacity given to the selection. Zero
    /// without a user.
    /// </summary>
    public int MaxQuantity => My.User?.OptionValueCenter.HospitalMaxWoundedQuantity ?? 0;

    /// <summary>The room beyond the hospital level's own: the wards' and the bonuses'.</summary>
    public int IncreaseInpatientQuantity => MaxQuantity - (LevelRow?.MaxWoundedQuantity ?? 0);

    public long Food => Cost.Food;

    public long Wood => Cost.Wood;

    public long Stone => Cost.Stone;

    public long Iron => Cost.Iron;

    public long AvailableFood => My.Resources.Food?.Quantity ?? 0;

    public long AvailableWood => My.Resources.Wood?.Quantity ?? 0;

    public long AvailableStone => My.Resources.Stone?.Quantity ?? 0;

    public long AvailableIron => My.Resources.Iron?.Quantity ?? 0;

    public long AvailableGold => My.Resources.Gold?.Quantity ?? 0;

    /// <summary>
    /// Strictly greater, so holding exactly the cost is enough.
    /// </summary>
    public bool FoodLacking => Food > AvailableFood;

    public bool WoodLacking => Wood > AvailableWood;

    public bool StoneLacking => Stone > AvailableStone;

    public bool IronLacking => Iron > AvailableIron;

    public bool IsEnoughResource => !(FoodLacking || WoodLacking || StoneLacking || IronLacking);

    /// <summary>The selection's treatment time in seconds at the player's speed.</summary>
    public double TreatingTimeSeconds => _selection?.Seconds(My.User?.OptionValueCenter.TroopTreatmentSpeed ?? 0) ?? 0;

    /// <summary>The gold to treat the selection at once, its lacking resources included; none to pay without a realm.</summary>
    public long GoldCost => _selection is not null && My.Kingdom?.RealmData is { } realm
        ? TroopTreatmentRules.GoldAtOnce(TreatingTimeSeconds, Cost, HeldResources.Now, realm) ?? long.MaxValue
        : long.MaxValue;

    /// <summary>
    /// A GoldCost of long.MaxValue means no price could be worked out, and then this is false for
    /// any real holding.
    /// </summary>
    public bool IsEnoughGold => AvailableGold >= GoldCost;

    /// <summary>One plus the speed option, in whole steps.</summary>
    public int TreatSpeed => (int)(1f + SpeedPercent);

    /// <summary>
    /// The speed shown: one plus the option's bonus plus the level's, the multiplier the treatment time is worked with
    /// (the option's whole steps are not counted a second time).
    /// </summary>
    public float IncreaseInpantient => TroopTreatmentRules.ShownSpeed(SpeedPercent, LevelRow?.IncreaseTreatmentSpeed ?? 0f);

    /// <summary>The selected rows as request records.</summary>
    public Packets.TreatmentTroopRecord[] TreatmentTroopRecords => _selection?.Records() ?? [];

    public float Discount => My.User?.AbilityCalculator.SumAll(OptionType.TreatDiscountPercent) ?? 0f;

    /// <summary>
    /// A fraction, not a number of percent: 0.25 is a quarter faster. TreatSpeed makes 1.25 of it
    /// and cuts that to 1.
    /// </summary>
    private float SpeedPercent => My.User?.AbilityCalculator.SumAll(OptionType.TreatSpeedPercent) ?? 0f;

    /// <summary>
    /// Asks the selection again at each read, so the cost follows every change; without a selection
    /// all amounts are zero.
    /// </summary>
    private TroopCost Cost => _selection?.Cost() ?? default;

    private HospitalData? LevelRow => Hospital?.CurLevelData;

    /// <summary>
    /// Sets what the window listens to and wires each button once; the handlers read the selection
    /// when clicked, so they need no rewiring when Redraw replaces it.
    /// </summary>
    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HospitalListening = true;
        Listener.MovableHealingWardListening = true;
        Listener.PointListening = true;
        Listener.TroopListening = true;
        AddButtonClickHandler(TreatButton, TreatSound, () => Treat(false));
        AddButtonClickHandler(ImmediatelyButton, TreatSound, TreatAtOnce);
        AddButtonClickHandler(SelectAllButton, SelectAll);
        // Each pass has its own type variable, so every button's handler keeps the resource of its
        // own line.
        foreach (var (name, type, _) in Costs)
        {
            AddButtonClickHandler("sys_" + name + "_lack_btn", () => GainResources(type));
        }

        AddButtonClickHandler(DismissButton, () => Dismiss(TreatmentTroopRecords));
        AddButtonClickHandler(BuildWardButton, BuildWard);
        AddButtonClickHandler(LevelUpButton, LevelUp);
        AddButtonClickHandler(InfoButton, static () => UiSystem.Required.ShowMessage("$str_ui_hospital_info_desc"));
        SetImage("sys_gold_icon", "icon/point/gold");
        OnActivated += Activated;
        OnUpdate += Redraw;
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator("HospitalWindow");
    }

    private bool Activated()
    {
        // Without an active hospital building there is no name for the title, so the opening is
        // logged and answered with false.
        if (Hospital?.BuildingCenter.Active is not { } building)
        {
            Logger.WriteErrorLine("Hospital Building is Null");
            return false;
        }

        SetLabelText(TitleText, building.DisplayNameWithLevel);
        // Drops the key, so the next Redraw starts from a fresh pre-selection and a reopened
        // window does not keep old picks.
        _drawnFor = string.Empty;
        return true;
    }

    private void Redraw()
    {
        // Copied to a list once, so the key, the selection and the rows below work from the same
        // troops in the same order.
        var wounded = WoundedTroops.ToList();
        // Picks are kept until the wounded, the room or the resources change; then the pre-selection starts again.
        var drawnFor = string.Join(",", wounded.Select(static t => t.Record.InstanceId + "x" + t.Record.UnableCount)) + "|" + MaxQuantity + "|" + HeldResources.Now;
        if (drawnFor != _drawnFor)
        {
            _drawnFor = drawnFor;
            // The data is known to be present because WoundedTroops filters out troops without it.
            _selection = new TreatmentSelection(wounded.Select(static t => (t.Record.InstanceId, t.Data!, t.Record.UnableCount)), MaxQuantity, Discount);
            // Has to come before MakeRows, which copies the selected quantities into the rows.
            _selection.PreSelect(HeldResources.Now);
            MakeRows(wounded);
        }

        var hospital = Hospital;
        var any = wounded.Count > 0;
        SetActive("sys_complete_container", hospital?.WorkCenter.Completed == true);
        // Shown only when no troop is wounded and the hospital's record holds no entries either; a
        // missing hospital counts as no entries.
        SetActive(NoWoundedText, !any && hospital?.Record.Records is not { Length: > 0 });
        // Decides whether the button is seen; ShowSummary, called below, decides whether it can be
        // pressed, by the selected total.
        SetActive(DismissButton, hospital?.WorkCenter.Ready == true && any);
        SetActive(ListDim, !any);
        SetButtonEnable(SelectAllButton, any || hospital?.Record.Records is { Length: > 0 });
        SetActive("sys_quest_guide", IndicatorSystem.Required.IsShowIndicator("HospitalWindow"));
        ShowSummary();
    }

    /// <summary>
    /// Hides the rows in use, then shows one per selection row, taking existing rows in order
    /// before adding new ones. With 3 rows and 5 troops, two are added; with 2 troops, the third
    /// stays hidden for later use.
    /// </summary>
    private void MakeRows(List<Troop> wounded)
    {
        foreach (var entry in Entries)
        {
            entry.SceneObject.SetActive(false);
        }

        // Includes hidden rows, unlike Entries, so those made by PrepareAhead or left from an
        // earlier drawing are used again.
        var rows = List.GetAllEntries<TroopHospitalEntry>(TroopList);
        for (var i = 0; i < (_selection?.Rows.Count ?? 0); i++)
        {
            var row = _selection!.Rows[i];
            var entry = i < rows.Count ? rows[i] : AddRow();
            if (entry is null)
            {
                continue;
            }

            entry.SceneObject.SetActive(true);
            // Relies on the selection keeping its rows in the order of the wounded list it was
            // built from.
            entry.SetTroop(wounded[i], row.Quantity, isLock: false);
        }
    }

    /// <summary>A hidden row for each troop kind wounded now that no row stands for yet; a drawing gives them their troops.</summary>
    IEnumerator IPreparedAhead.PrepareAhead(TimeSpan frameBudget)
    {
        // Hidden rows count as present. Zero or a negative number, when there are rows enough,
        // skips the loop.
        var missing = WoundedTroops.Count() - List.GetAllEntries<TroopHospitalEntry>(TroopList).Count;
        var watch = EngineStopwatch.StartNew();
        // Ends as soon as the window is shown or destroyed: once it is shown, MakeRows adds what
        // is missing itself, and rows added here would come on top.
        for (var i = 0; i < missing && !SceneObject.ActiveSelf && !IsDestroyed; i++)
        {
            AddRow()?.SceneObject.SetActive(false);
            if (watch.Elapsed >= frameBudget)
            {
                yield return null;
                watch.Restart();
            }
        }
    }

    /// <summary>
    /// Subscribes the handlers as a row is added, so a reused row is not subscribed twice.
    /// </summary>
    private TroopHospitalEntry? AddRow() => List.Add<TroopHospitalEntry>(TroopList, added =>
    {
        added.OnSlideEnd += Entry_OnSlideEnd;
        added.OnClicked += Entry_OnClicked;
    });

    private void Entry_OnSlideEnd(TroopHospitalEntry entry)
    {
        // Finds the row by troop id; -1 covers both a missing selection and a troop no longer in
        // it.
        var index = _selection?.Rows.ToList().FindIndex(row => row.TroopInstanceId == entry.InstanceId) ?? -1;
        if (_selection is not { } selection || index < 0)
        {
            return;
        }

        selection.Change(index, entry.Quantity);
        // Writes the quantities back from the selection, so the sliders show what it really holds
        // after the change.
        ShowQuantities();
        ShowSummary();
    }

    private void Entry_OnClicked(SubUiBehaviour row, string control)
    {
        // Only the remove button counts here, and only on a row with something selected; it offers
        // that row's selected quantity for dismissal.
        if (control == TroopHospitalEntry.RemoveButton && row is TroopHospitalEntry { Quantity: > 0 } entry)
        {
            Dismiss([new Packets.TreatmentTroopRecord { TroopInstanceId = entry.InstanceId, Quantity = entry.Quantity }]);
        }
    }

    private void ShowQuantities()
    {
        foreach (var entry in Entries)
        {
            if (_selection?.Rows.FirstOrDefault(row => row.TroopInstanceId == entry.InstanceId) is { } row)
            {
                entry.SetForceQuantity(row.Quantity);
            }
        }
    }

    /// <summary>
    /// Redraws all that depends on the selection: gauge, costs, gold, room, speed, time and
    /// buttons. It leaves the rows alone, so it can run after every slider move.
    /// </summary>
    private void ShowSummary()
    {
        if (_selection is not { } selection)
        {
            return;
        }

        var total = selection.Total;
        var room = selection.Capacity;
        // No room gives an empty bar instead of a division by zero, and an overfull selection
        // stops at a full one: 150 of 200 gives 0.75, 250 of 200 gives 1.
        SetFillAmount(TotalFill, room > 0 ? (float)Math.Min(1.0, (double)total / room) : 0f);
        SetLabelText(TotalText, string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", total, room));
        var cost = Cost;
        var held = HeldResources.Now;
        foreach (var (name, type, amount) in Costs)
        {
            SetImage("sys_" + name + "_cost_icon", DataCaches?.Point.Values.FirstOrDefault(point => point.ResourceType == type)?.IconPath);
            var need = UiHelper.ConvertQuantityToString(amount(cost));
            SetLabelText("sys_" + name + "_cost_text", amount(held) < amount(cost) ? "<color=#FF0808>" + need + "</color>" : need);
        }

        var gold = GoldCost;
        // long.MaxValue only marks a missing price, so 0 is shown in its place.
        SetLabelGoldQuantity(GoldCostText, gold == long.MaxValue ? 0 : gold);
        var levelRoom = LevelRow?.MaxWoundedQuantity ?? 0;
        var extra = MaxQuantity - levelRoom;
        // Shows the level's own room and the rest apart: 500 from the level and 650 in all read as
        // 500+150. The second part is left out when nothing is added.
        SetLabelText(MaxCountText, string.Format(CultureInfo.CurrentCulture, "{0:N0}{1}", levelRoom, extra > 0 ? string.Format(CultureInfo.CurrentCulture, "<color=#6BDB6B>+{0:N0}</color>", extra) : string.Empty));
        // The percent format multiplies by 100, so a speed of 1.25 reads as 125 percent.
        SetLabelText(SpeedText, IncreaseInpantient.ToString("P1", CultureInfo.CurrentCulture));
        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(Math.Max(0, TreatingTimeSeconds)));
        // Both the selection and the hospital must allow it; each button and its disabled twin
        // then get opposite states.
        var treatable = selection.Treatable && Hospital?.WorkCenter.Ready == true;
        SetButtonEnable(DismissButton, total > 0);
        SetActive(TreatButton, treatable);
        SetActive(ImmediatelyButton, treatable);
        SetActive(TreatButtonDisabled, !treatable);
        SetActive(ImmediatelyButtonDisabled, !treatable);
    }

    private void TreatAtOnce()
    {
        // Checked before the gold, so a selection that cannot be treated never brings up the
        // shortage question.
        if (_selection is not { Treatable: true })
        {
            return;
        }

        if (!IsEnoughGold)
        {
            GoldShortagePopup.Ask();
            return;
        }

        Treat(true);
    }

    private void Treat(bool immediately)
    {
        // Checked again at the click, because the hospital may have started work since the buttons
        // were last drawn.
        if (_selection is not { Treatable: true } selection || Hospital is not { WorkCenter.Ready: true } hospital)
        {
            return;
        }

        // Treating at once skips this check, since its gold price already covers the lacking
        // resources.
        if (!immediately && !IsEnoughResource)
        {
            ShakeLacking(Cost, HeldResources.Now);
            UiSystem.Required.ShowMessage("$str_ui_building_levelup_lack_resources");
            return;
        }

        IndicatorSystem.Required.ConfirmIndicator("HospitalWindow");
        PlayCommand<TroopTreatment>(_ => Close(), null, hospital, TreatmentTroopRecords, immediately);
    }

    private void ShakeLacking(TroopCost cost, TroopCost held)
    {
        // Food costing 300 with 200 held triggers sys_food_cost; lines with enough stay still.
        foreach (var (name, _, amount) in Costs.Where(resource => resource.Amount(held) < resource.Amount(cost)))
        {
            SetAnimationTrigger("sys_" + name + "_cost", InsufficientTrigger);
        }
    }

    // The resource-gain window asks for the whole cost of each lacking resource (not the shortfall) and brings this
    // window back when it closes.
    private void GainResources(ResourceType type)
    {
        if (_selection is null)
        {
            return;
        }

        var cost = Cost;
        var held = HeldResources.Now;
        UiParameterContainer.SelectResourceType = type;
        // The container is shared, so needs left by an earlier request are removed before this
        // window's are added.
        UiParameterContainer.NeedResources.Clear();
        foreach (var (_, resource, amount) in Costs.Where(resource => resource.Amount(held) < resource.Amount(cost)))
        {
            // Amounts are long but the container takes int, so larger ones are capped rather than
            // wrapped to a wrong number.
            UiParameterContainer.NeedResources[resource] = (int)Math.Min(int.MaxValue, amount(cost));
        }

        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    private void SelectAll()
    {
        // Leaves the picks alone while a treatment is running.
        if (_selection is not { } selection || Hospital is { WorkCenter.IsTreatment: true })
        {
            return;
        }

        selection.SelectAll();
        ShowQuantities();
        ShowSummary();
    }

    private void Dismiss(Packets.TreatmentTroopRecord[] records)
    {
        // An empty request asks nothing, and only a ready hospital may dismiss.
        if (records.Length == 0 || Hospital is not { WorkCenter.Ready: true } hospital)
        {
            return;
        }

        // Added up as long, so large quantities cannot overflow int. The question and the command
        // use the same records, so the number confirmed is the number sent.
        var text = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_treatment_cancle_desc"), records.Sum(static r => (long)r.Quantity).ToString("N0", CultureInfo.CurrentCulture));
        UiSystem.Required.ShowOkCancelMessage(text, () => PlayCommand<TroopTreatmentDismissal>(_ => Close(), null, hospital, records));
    }

    private void BuildWard()
    {
        // Takes the first slot that can be built on; with none, the player gets a message and the
        // window stays as it is.
        if (GameManager.Required.Managers.MovableBuildingSlotManager.All.FirstOrDefault(static slot => slot.BuildEnable) is not { } slot)
        {
            UiSystem.Required.ShowMessage("$str_msg_failreason_no_vacant_construction_slot");
            return;
        }

        // Set before the focus moves, so the ward is already the guided choice when the slot is
        // reached.
        UiParameterContainer.GuideSelectedMovableBuildingLevelType = MovableBuildingLevelType.HealingWard;
        LobbyObjectSelectionHelper.FocusTo(slot);
    }

    private void LevelUp()
    {
        // Handed over through the shared container before the level-up window opens; it is null
        // when no hospital building is active.
        UiParameterContainer.Building = Hospital?.BuildingCenter.Active;
        Close();
        UiSystem.Required.Open<BuildingUpPopup.Hospital>();
    }
}
