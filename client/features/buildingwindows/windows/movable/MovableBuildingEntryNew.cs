using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One kind of the build list: how many stand and may stand, what one costs and how long it takes, why it is locked,
/// and the buttons that build it, build it at once, or lead to the building that must be raised first.
/// </summary>
public sealed class MovableBuildingEntryNew : SubUiBehaviour
{
    public const string BuildingImage = "sys_building_img";
    public const string NameText = "sys_name_txt";
    public const string TimeText = "sys_time_txt";
    public const string ResourceList = "sys_resource_list";
    public const string CountText = "sys_construct_count_txt";
    public const string Lock = "sys_lock";
    public const string LockText = "sys_lock_txt";
    public const string SelectImage = "sys_select_img";
    public const string BackgroundButton = "sys_bg_btn";
    public const string BuildButton = "sys_build_btn";
    public const string FreeBuildButton = "sys_free_build_btn";
    public const string BuildUnactiveButton = "sys_build_unactive_btn";
    public const string MoveButton = "sys_move_btn";
    public const string MoveUnactiveButton = "sys_move_unactive_btn";
    public const string QuestGuideInButton = "sys_quest_guide_in_button";
    public const string QuestGuideInBox = "sys_quest_guide_in_box";
    public const string CountFormatKey = "$str_ui_count_countmax";
    public const string LimitAtHallLevelKey = "$str_ui_building_limitquantity_buildinglevel";
    public const string LimitKey = "$str_ui_building_limitquantity_notice";
    public const string RequiredBuildingKey = "$str_ui_building_requiredbuildinglevel_notice";


    private bool _select;
    private bool _isQuestItem;

    /// <summary>Raised with the name of the row's button that was pressed.</summary>
    public event Action<MovableBuildingEntryNew, string>? OnPressed;

    public MovableBuildingData Data { get; private set; } = null!;

    public MovableBuildingLevelType Kind => Data.MovableBuildingLevelType;

    public bool Available { get; private set; }

    public int BuiltCount => MovableBuildingHelper.GetBuiltCount(Kind);

    public int BuildableCount => MovableBuildingHelper.GetBuildEnableCount(Kind);

    public int BuildLimitCount => MovableBuildingHelper.GetBuildLimitCount(Kind);

    public bool MaxBuiltState => BuildLimitCount == BuiltCount || BuiltCount >= BuildableCount;

    /// <summary>False when as many stand as the hall allows now; otherwise whether the hall's top allowance is reached.</summary>
    public bool BuildingCondition => BuildingMaxCountCondition && BuildingLimitCountCondition;

    /// <summary>Fewer stand than the hall allows now.</summary>
    public bool BuildingMaxCountCondition => BuiltCount < BuildableCount;

    /// <summary>As many stand as the hall will ever allow.</summary>
    public bool BuildingLimitCountCondition => BuildLimitCount == BuiltCount;

    public MovableBuildingCostData? BuildCostData => MovableBuildingHelper.GetBuildCostData(Kind);

    /// <summary>The card's cost lines.</summary>
    public IReadOnlyList<MovableBuildingReseourceEntry> AllReousrceEntries => List.GetAllEntries<MovableBuildingReseourceEntry>(ResourceList);

    public MovableBuildingRequisiteData? BuildRequirementData => MovableBuildingHelper.GetBuildRequirementData(Kind);

    /// <summary>The player owns the fixed building the kind needs at the level it needs (always, for a kind without a need).</summary>
    public bool Precondition => BuildRequirementData is not { RequiredBuildingLevel: > 0 } row
        || My.Buildings?.All.Any(b => b.Record.BuildingLevelType == row.RequiredBuildingLevelType && b.Record.Level >= row.RequiredBuildingLevel) == true;

    public MovableBuildingPrice Price => MovableBuildingHelper.BuildPrice(Kind);

    public bool ResourceLacking => !Price.ResourceCondition;

    public bool FreeBuildCondition => MovableBuildingHelper.FreeCompleteApply(Kind) && MovableBuildingHelper.GetRequireGoldCost(Kind) == 0 && !ResourceLacking;

    /// <summary>Setting true on the selected row unselects it, so a second press on a row toggles it.</summary>
    public bool Select
    {
        get => _select;
        set
        {
            _select = value && !_select;
            SetActive(SelectImage, _select);
            UpdateQuestIndicator();
        }
    }

    /// <summary>The quest guide leads the player to build this kind.</summary>
    public bool QuestItem
    {
        get => _isQuestItem;
        set
        {
            _isQuestItem = value;
            UpdateQuestIndicator();
        }
    }

    public void Initialize(MovableBuildingData data)
    {
        Data = data;
        SetImage(BuildingImage, data.ThumnailImagePath);
        SetLabelText(NameText, Localized(data.DisplayName ?? string.Empty));
        SetListenerByType();
        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(Price.ProgressSeconds));
        InitializeResourceList();
        SetActive(SelectImage, false);
        SetActive(QuestGuideInButton, false);
        SetActive(QuestGuideInBox, false);
        Redraw();
    }

    public void Redraw()
    {
        if (Data is null)
        {
            return;
        }

        UpdateBuiltInformation();
        UpdateLockState();
        UpdateButtonState();
        foreach (var line in AllReousrceEntries)
        {
            line.Refresh();
        }
    }

    protected override void OnInitialize()
    {
        Listener.BuildingListening = true;
        Listener.PointListening = true;
        OnUpdate += Redraw;
        foreach (var button in new[] { BackgroundButton, BuildButton, FreeBuildButton, BuildUnactiveButton, MoveButton, MoveUnactiveButton })
        {
            AddButtonClickHandler(button, () => OnPressed?.Invoke(this, button));
        }
    }

    protected override void DropReportListeners() => OnPressed = null;

    private void UpdateQuestIndicator()
    {
        SetActive(QuestGuideInButton, _isQuestItem && _select);
        SetActive(QuestGuideInBox, _isQuestItem && !_select);
    }

    private void UpdateBuiltInformation()
    {
        SetLabelText(CountText, CountFormatKey, BuiltCount.ToString(System.Globalization.CultureInfo.InvariantCulture), BuildableCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetLabelColor(CountText, MaxBuiltState ? UiLook.Decrease : UiLook.MutedText);
    }

    private void UpdateLockState()
    {
        Available = !MovableBuildingHelper.IsLock(Kind);
        SetActive(Lock, !Available);
        var count = System.Globalization.CultureInfo.InvariantCulture;
        if (!Precondition && BuildRequirementData is { } row)
        {
            SetLabelText(LockText, RequiredBuildingKey, Varnis.Shared.Helper.EnumHelper.GetDescription(row.RequiredBuildingLevelType) ?? row.RequiredBuildingLevelType.ToString(), row.RequiredBuildingLevel.ToString(count));
        }
        else if (BuiltCount >= BuildableCount && BuildLimitCount != BuiltCount)
        {
            SetLabelText(LockText, LimitAtHallLevelKey, MovableBuildingHelper.GetNextBuldableCountByHallData(Kind).ToString(count));
        }
        else
        {
            SetLabelText(LockText, BuildLimitCount == BuiltCount ? Localized(LimitKey) : string.Empty);
        }
    }

    private void UpdateButtonState()
    {
        var buttons = new MovableBuildingEntryButtons(FreeBuildCondition, Precondition, MaxBuiltState, ResourceLacking, BuildLimitCount == BuiltCount);
        SetActive(FreeBuildButton, buttons.FreeBuild);
        SetActive(BuildButton, buttons.Build);
        SetActive(BuildUnactiveButton, buttons.BuildUnactive);
        SetActive(MoveButton, buttons.Move);
        SetActive(MoveUnactiveButton, buttons.MoveUnactive);
    }

    // A card redraws on the buildings of its own kind only.
    private void SetListenerByType()
    {
        Listener.MovableMilitaryCampListening = Kind == MovableBuildingLevelType.MilitaryCamp;
        Listener.MovableHealingWardListening = Kind == MovableBuildingLevelType.HealingWard;
        Listener.MovableResourceListening = Kind is not (MovableBuildingLevelType.MilitaryCamp or MovableBuildingLevelType.HealingWard);
    }

    // One line for each of food, wood, stone and iron that the kind costs, at the player's discounted cost.
    private void InitializeResourceList()
    {
        List.Clear<MovableBuildingReseourceEntry>(ResourceList);
        if (BuildCostData is not { } cost)
        {
            return;
        }

        var price = Price;
        var points = My.User?.PointCenter;
        AddCost(ResourceType.Food, cost.FoodCost, price.DiscountedFoodCost, points?.Food);
        AddCost(ResourceType.Wood, cost.WoodCost, price.DiscountedWoodCost, points?.Wood);
        AddCost(ResourceType.Stone, cost.StoneCost, price.DiscountedStoneCost, points?.Stone);
        AddCost(ResourceType.Iron, cost.IronCost, price.DiscountedIronCost, points?.Iron);
    }

    private void AddCost(ResourceType type, int cost, int needCount, Point? point)
    {
        if (cost > 0)
        {
            List.Add<MovableBuildingReseourceEntry>(ResourceList, line => line.Initialize(type, point, needCount))?.Open();
        }
    }
}
