/*
 * Upgrades soldiers of the kind named by a shared UI parameter into the next tier of the same
 * category. The slider is the one source of the quantity: buttons and typed text only move it, and
 * costs, time and gold are recomputed from it on each read. Activate must accept the window first,
 * setting the slider's range and starting value; slider changes and updates then redraw the
 * figures. Upgrade sends the command and holds both buttons off until the reply. The barracks,
 * kind and next tier are looked up afresh on each use, so changing the shared parameters changes
 * what the window shows and sends.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Upgrading held soldiers of one kind to the next tier of their category in one barracks, for time or at once for
/// gold: the two kinds side by side, the quantity, the costs, the time and the gold, and the barracks' tier list.
/// A window without its barracks, its kind or the next tier closes and sends nothing.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TroopTierUpgrade : LobbyUiBehaviour
{
    public const string TitleText = "sys_title_text";
    public const string QuantityValueText = "sys_quantity_value_text";
    public const string PrevIllustImage = "sys_prev_illust_image";
    public const string NextIllustImage = "sys_next_illust_image";
    public const string PreviousTitleText = "sys_previous_title_text";
    public const string NextTitleText = "sys_next_title_text";
    public const string PrevTroopSlot = "sys_prev_troop_slot";
    public const string NextTroopSlot = "sys_next_troop_slot";
    public const string PrevCountText = "sys_prev_tier_troop_count_text";
    public const string NextCountText = "sys_next_tier_troop_count_text";
    public const string SummonableText = "sys_troop_summonable_quantity_txt";
    public const string ProcessingTimeText = "sys_processing_time_txt";
    public const string GoldCostText = "sys_immediately_gold_cost_txt";
    public const string SummonButton = "sys_summon_btn";
    public const string SummonButtonInactive = "sys_summon_deactivate_btn";
    public const string ImmediatelyButton = "sys_immediately_button";
    public const string ImmediatelyButtonInactive = "sys_immediately_deactivate_button";
    public const string DecreaseButton = "sys_troop_decrease_btn";
    public const string IncreaseButton = "sys_troop_increase_btn";
    public const string QuantitySlider = "sys_troop_quantity_slider";
    public const string CountInput = "sys_troop_count_inputfield";
    public const string TierInfoButton = "sys_tier_info_btn";
    public const string TroopList = "sys_troop_list";

    /// <summary>
    /// The click handlers, cost labels and lacking-resource check all run over this table. The
    /// switches in ShowStatic and Amount treat whatever is not food, wood or stone as iron, so a
    /// fifth row here would need its own case in both.
    /// </summary>
    private static readonly (ResourceType Type, string Text, string AddButton, string Area)[] Resources =
    [
        (ResourceType.Food, "sys_food_text", "sys_resource_food_add_btn", "sys_resource_button1"),
        (ResourceType.Wood, "sys_wood_text", "sys_resource_wood_add_btn", "sys_resource_button2"),
        (ResourceType.Stone, "sys_stone_text", "sys_resource_stone_add_btn", "sys_resource_button3"),
        (ResourceType.Iron, "sys_iron_text", "sys_resource_iron_add_btn", "sys_resource_button4"),
    ];

    /// <summary>
    /// True from the sending of a command until its second callback or the next Activate; it keeps
    /// a second tap from sending the upgrade twice.
    /// </summary>
    private bool _upgradeAwaited;

    /// <summary>
    /// Found by the shared barracks type on each read and null without a user, so callers that need
    /// it more than once take it into a local first.
    /// </summary>
    public Barracks? Barracks => My.User?.BarracksCenter.FindByType(UiParameterContainer.BarracksType);

    public TroopData? CurrentRow => DataCaches?.Troop.Find(UiParameterContainer.SelectedTierUpgradeTroopDataKey);

    /// <summary>
    /// Null at the top tier, since no row then has Tier + 1; Activate refuses to open in that case.
    /// A tier 3 row, for example, looks for the tier 4 row of its own category.
    /// </summary>
    public TroopData? NextRow => CurrentRow is { } current
        ? DataCaches?.Troop.Values.FirstOrDefault(row => row.TroopCategory == current.TroopCategory && row.Tier == current.Tier + 1)
        : null;

    private Troop? CurrentTroop => CurrentRow is { } row ? My.User?.TroopCenter.Find(row.Key) : null;

    /// <summary>
    /// The slider holds a float, so its value is rounded to a whole soldier, with halves going to
    /// the even number: 2.5 gives 2 and 3.5 gives 4. A missing slider counts as 0, which Upgrade
    /// rejects.
    /// </summary>
    public int Quantity => (int)Math.Round(Find<Slider>(QuantitySlider)?.Value ?? 0f, MidpointRounding.ToEven);

    /// <summary>
    /// The smaller of the soldiers held and the barracks' production limit: 800 held with a limit
    /// of 500 gives 500. Without a troop or a barracks it is 0. Resources play no part here, as
    /// gold can pay for what is lacking.
    /// </summary>
    public int Maximum => Math.Min(TroopTrainingRules.Saturate(CurrentTroop?.Count ?? 0), Barracks?.MaxTrainingProductionQuantity ?? 0);

    /// <summary>
    /// Kept as fractions per soldier; TotalCost turns them into whole amounts for the chosen
    /// quantity. Without a user no discount applies.
    /// </summary>
    private (float Food, float Wood, float Stone, float Iron) PerTroop =>
        TroopTrainingRules.UpgradeCostPerSoldier(CurrentRow, NextRow, My.User?.OptionValueCenter.TrainDiscountPercent ?? 0f);

    public TroopCost TotalCost => TroopTrainingRules.Total(PerTroop, Quantity);

    /// <summary>
    /// A resource the user has no record of counts as 0, so it shows as lacking as soon as the
    /// upgrade costs any of it.
    /// </summary>
    private static TroopCost Held => new(
        My.Resources.Food?.Quantity ?? 0, My.Resources.Wood?.Quantity ?? 0, My.Resources.Stone?.Quantity ?? 0, My.Resources.Iron?.Quantity ?? 0);

    private static long Gold => My.Resources.Gold?.Quantity ?? 0;

    /// <summary>The most that can be upgraded with the resources held.</summary>
    public int UpgradableQuantity
    {
        get
        {
            var most = Maximum;
            var per = PerTroop;
            var held = Held;
            foreach (var (cost, have) in new[] { (per.Food, held.Food), (per.Wood, held.Wood), (per.Iron, held.Iron), (per.Stone, held.Stone) })
            {
                // A resource that costs nothing sets no limit, and skipping it also avoids
                // dividing by zero.
                if (cost > 0f)
                {
                    // Rounds down to whole soldiers: 1000 food at 3 each allows 333. The cap at
                    // int.MaxValue comes before the cast, so a tiny cost against a huge stock
                    // cannot overflow the int.
                    most = Math.Min(most, (int)Math.Min(int.MaxValue, Math.Truncate(have / cost)));
                }
            }

            return Math.Max(0, most);
        }
    }

    /// <summary>
    /// Depends on both kinds' training times, the quantity and the barracks' acceleration. It falls
    /// to 0 when either kind is missing, and GoldCost prices this same figure.
    /// </summary>
    public float ExpectedSeconds => CurrentRow is { } current && NextRow is { } next
        ? TroopTrainingRules.TierUpgradeSeconds(current.SummoningTimeSeconds, next.SummoningTimeSeconds, Quantity, Barracks?.ArmyTentCenter.TrainingAccelerationRate ?? 0f)
        : 0f;

    /// <summary>The gold of the time and of what is lacking; none when the realm cannot price a lacking resource.</summary>
    public long? GoldCost
    {
        get
        {
            var time = My.Kingdom?.ConvertGoldFromSeconds(ExpectedSeconds) ?? 0;
            // Null means that no price can be given, which differs from a price of 0: ShowUpgrade
            // then writes a dash and Upgrade refuses to go ahead at once.
            return My.Kingdom?.RealmData is { } realm && TroopTrainingRules.GoldForShortfalls(TotalCost, Held, realm) is { } shortfall ? time + shortfall : null;
        }
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.UserListening = true;
        Listener.TroopListening = true;
        Listener.BarracksListening = true;
        foreach (var (type, _, button, _) in Resources)
        {
            AddButtonClickHandler(button, () => GainResource(type));
        }

        SetImage("sys_food_icon", "icon/point/food");
        SetImage("sys_wood_icon", "icon/point/wood");
        SetImage("sys_stone_icon", "icon/point/stone");
        SetImage("sys_iron_icon", "icon/point/iron");
        SetImage("sys_gold_icon", "icon/point/gold");
        AddButtonClickHandler(DecreaseButton, () => SetSlideValue(QuantitySlider, Math.Max(0, Quantity - 1)));
        AddButtonClickHandler(IncreaseButton, OnIncrease);
        AddButtonClickHandler(SummonButton, () => Upgrade(immediately: false));
        AddButtonClickHandler(ImmediatelyButton, () => Upgrade(immediately: true));
        AddButtonClickHandler(TierInfoButton, OpenDetail);
        // Moving the slider changes both the before and after counts and the costs, so both halves
        // are redrawn. The update handler below leaves ShowStatic out.
        AddSliderValueChangeHandler(QuantitySlider, _ =>
        {
            ShowStatic();
            ShowUpgrade();
        });
        AddInputFieldSubmitHandler(CountInput, field => OnTyped(field.Text));
        OnActivated += Activate;
        OnUpdate += () =>
        {
            ShowUpgrade();
            ShowTierList();
        };
        // TroopTierList.Show adds entries only when it finds none shown, so the list is emptied
        // here for the next opening to build it from that opening's barracks.
        OnShutdown += () => List.Clear<TroopTrainingCenterEntry>(TroopList);
    }

    /// <summary>
    /// Returns false before touching any control when the barracks, the kind or its next tier is
    /// missing.
    /// </summary>
    private bool Activate()
    {
        if (Barracks is null || CurrentRow is null || NextRow is null)
        {
            Logger.WriteWarningLine("NOT EXIST : tier upgrade of {0}", UiParameterContainer.SelectedTierUpgradeTroopDataKey);
            return false;
        }

        // A successful upgrade closes the window with the flag still set, so without this reset a
        // reopened window would keep its buttons disabled.
        _upgradeAwaited = false;
        var building = Barracks.BuildingCenter.Active;
        SetLabelText(TitleText, string.Format(CultureInfo.CurrentCulture, "Lv.{0} {1}", building?.LevelCenter.Level ?? 0, building?.Data?.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty));
        // The range is set before the value so that the starting quantity is placed within this
        // kind's limits and not those of an earlier opening.
        SetSliderMinMax(QuantitySlider, 0, Maximum);
        SetLabelText(SummonableText, Maximum.ToString(CultureInfo.InvariantCulture));
        // Starts at what the held resources can pay for, while the range still reaches Maximum for
        // upgrades completed with gold.
        SetSlideValue(QuantitySlider, UpgradableQuantity);
        // Reads the quantity back from the slider, so the field shows what the slider really
        // holds.
        SetInputFieldText(CountInput, TroopQuantityText.Write(Quantity));
        ShowStatic();
        return true;
    }

    private void ShowStatic()
    {
        if (CurrentRow is not { } current || NextRow is not { } next)
        {
            return;
        }

        var held = CurrentTroop?.Count ?? 0;
        SetLabelText(QuantityValueText, string.Format(CultureInfo.CurrentCulture, "{0:N0}", held));
        SetImage(PrevIllustImage, TroopPathData.GetIllustPath(current.TroopCategory, current.Tier));
        SetImage(NextIllustImage, TroopPathData.GetIllustPath(next.TroopCategory, next.Tier));
        SetLabelLocalString(PreviousTitleText, current.DisplayName ?? string.Empty);
        SetLabelLocalString(NextTitleText, next.DisplayName ?? string.Empty);
        Find<Components.BaseTroopSlot>(PrevTroopSlot)?.Set(current);
        Find<Components.BaseTroopSlot>(NextTroopSlot)?.Set(next);
        // Previews the result of the upgrade: with 1,200 held, 50 of the next tier and a quantity
        // of 300, the two labels show 900 and 350.
        ShowCount(PrevCountText, held - Quantity);
        ShowCount(NextCountText, (My.User?.TroopCenter.Find(next.Key)?.Count ?? 0) + Quantity);
        var per = PerTroop;
        foreach (var (type, _, _, area) in Resources)
        {
            // Visibility follows the cost per soldier and not the total, so a resource's area
            // stays in place when the quantity is 0.
            SetActive(area, type switch { ResourceType.Food => per.Food, ResourceType.Wood => per.Wood, ResourceType.Stone => per.Stone, _ => per.Iron } > 0f);
        }
    }

    private void ShowCount(string name, long count)
    {
        // Zero and negative counts are both written as a plain 0.
        if (count < 1)
        {
            SetLabelText(name, "0");
        }
        else
        {
            SetLabelQuantity(name, count);
        }
    }

    /// <summary>
    /// Runs on slider changes, on updates and after the command's second callback, so it must give
    /// the right button states from current data alone.
    /// </summary>
    private void ShowUpgrade()
    {
        SetInputFieldText(CountInput, TroopQuantityText.Write(Quantity));
        var cost = TotalCost;
        var held = Held;
        foreach (var (type, text, _, _) in Resources)
        {
            var need = Amount(cost, type);
            var shown = UiHelper.ConvertQuantityToString(need);
            // Red marks a resource whose held amount is below the total; holding exactly the
            // amount needed is enough.
            SetLabelText(text, Amount(held, type) < need ? "<#FF0000>" + shown + "</color>" : shown);
        }

        SetLabelText(ProcessingTimeText, UiHelper.ConvertDateToString(TimeSpan.FromSeconds(ExpectedSeconds)));
        if (GoldCost is { } gold)
        {
            SetLabelGoldQuantity(GoldCostText, gold, Gold < gold ? "lacked" : "text_basic");
        }
        else
        {
            SetLabelText(GoldCostText, "-");
        }

        // The timed upgrade needs the full resources and at least one soldier. The immediate one
        // needs only a quantity, because gold covers the shortfall; whether there is enough gold
        // is checked on the tap.
        var timed = !TroopTrainingRules.Lacks(cost, held) && Quantity >= 1;
        SetActive(SummonButton, timed);
        SetActive(SummonButtonInactive, !timed);
        SetActive(ImmediatelyButton, Quantity > 0);
        SetActive(ImmediatelyButtonInactive, Quantity <= 0);
        // Redrawing while a reply is awaited must not enable the buttons again, hence the flag is
        // applied here too.
        SetButtonEnable(SummonButton, !_upgradeAwaited);
        SetButtonEnable(ImmediatelyButton, !_upgradeAwaited);
    }

    private void ShowTierList()
    {
        if (Barracks is not { } barracks || CurrentRow is not { } current)
        {
            return;
        }

        // The first call adds the entries with their handler; later calls only refresh those
        // shown, so repeated updates do not attach the handler again.
        TroopTierList.Show(this, TroopList, barracks, current.Key, OnEntryToggled);
    }

    // A tier picked in the list opens the training window for it; only a toggle turning on picks.
    private void OnEntryToggled(SubUiBehaviour entry, string control, bool isOn)
    {
        // The pick is settled before the shared key is overwritten below, because CurrentRow is
        // read through that key. The window's own kind yields null, so selecting it while the list
        // is drawn does not open the training window.
        if (TroopTierList.Picked(entry, control, isOn, CurrentRow?.Key ?? 0) is not { } row)
        {
            return;
        }

        Close();
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = row.Key;
        UiParameterContainer.SelectedTroopDataKey = row.Key;
        UiParameterContainer.Barracks = Barracks;
        UiSystem.Required.Open<TroopTrainingPopup>();
    }

    private void OnIncrease()
    {
        if (Quantity >= Maximum)
        {
            UiSystem.Required.ShowToast("$str_ui_toast_tent_level_for_training", Shared.DataRecords.ToastMessageType.Rally);
            return;
        }

        SetSlideValue(QuantitySlider, Quantity + 1);
    }

    /// <summary>
    /// Unreadable text becomes 0 and a number above Maximum is cut down to it with a toast: with a
    /// Maximum of 500, typing 900 gives 500.
    /// </summary>
    private void OnTyped(string text)
    {
        if (!TroopQuantityText.TryRead(text, out var value))
        {
            Logger.WriteWarningLine("NOT A QUANTITY : {0}", text);
            value = 0;
        }

        if (value > Maximum)
        {
            UiSystem.Required.ShowToast("$str_ui_toast_tent_level_for_training", Shared.DataRecords.ToastMessageType.Rally);
            value = Maximum;
        }

        SetSlideValue(QuantitySlider, value);
        // Rewrites the field even if the slider did not move, so rejected text does not stay
        // visible.
        SetInputFieldText(CountInput, TroopQuantityText.Write(Quantity));
    }

    private void Upgrade(bool immediately)
    {
        // Checked again here because the data may have changed since the buttons were last drawn.
        if (Barracks is not { } barracks || CurrentRow is not { } current || NextRow is null || Quantity < 1 || _upgradeAwaited)
        {
            return;
        }

        // A price that cannot be worked out is treated like too little gold. Lacking resources do
        // not stop this path, as their price is already part of GoldCost.
        if (immediately && (GoldCost is not { } gold || Gold < gold))
        {
            TroopGoldShortage.Tell();
            return;
        }

        if (!immediately && TroopTrainingRules.Lacks(TotalCost, Held))
        {
            return;
        }

        // Set before the command is played, so that a callback clearing it cannot be overwritten
        // afterwards.
        _upgradeAwaited = true;
        SetButtonEnable(SummonButton, false);
        SetButtonEnable(ImmediatelyButton, false);
        // The first callback closes this window and the training window. The second leaves them
        // open, clears the flag and redraws, so the player can try again.
        PlayCommand<TroopUpgrade>(
            _ =>
            {
                Close();
                UiSystem.Required.Close<TroopTrainingPopup>();
            },
            _ =>
            {
                _upgradeAwaited = false;
                ShowUpgrade();
            },
            barracks,
            current,
            Quantity,
            immediately);
    }

    private void OpenDetail()
    {
        // The window pushes itself on the shared stack as the previous UI before the detail window
        // is opened.
        Close();
        UiParameterContainer.PreviousUI.Push(this);
        UiParameterContainer.TroopTierUpgradeWindowNormalizedScrollValue = 0f;
        UiSystem.Required.Open<TroopTierUpgradeCenterDetailInfoWindow>();
    }

    private void GainResource(ResourceType type)
    {
        UiParameterContainer.SelectResourceType = type;
        // Cleared first so that resources lacking in an earlier visit are not carried over.
        UiParameterContainer.NeedResources.Clear();
        var cost = TotalCost;
        var held = Held;
        foreach (var (resource, _, _, _) in Resources)
        {
            if (Amount(held, resource) < Amount(cost, resource))
            {
                // Stores the whole amount needed, not the gap: with 200 held and 500 needed the
                // entry is 500. Resources held in full get no entry, even the one whose button was
                // tapped.
                UiParameterContainer.NeedResources[resource] = TroopTrainingRules.Saturate(Amount(cost, resource));
            }
        }

        Close();
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<ResourceGainPopup>();
    }

    /// <summary>
    /// Every type other than food, wood and stone reads as iron; callers pass only types from
    /// Resources.
    /// </summary>
    private static long Amount(TroopCost cost, ResourceType type) => type switch
    {
        ResourceType.Food => cost.Food,
        ResourceType.Wood => cost.Wood,
        ResourceType.Stone => cost.Stone,
        _ => cost.Iron,
    };
}
