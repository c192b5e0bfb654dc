using System.Globalization;

namespace Varnis.Client.UI.MovableBuildingUpPopup;

/// <summary>
/// Where the player decides to tear a movable building down and free its slot: over time with a worker, or at once
/// for gold. Either way a last confirmation says what power and lord experience go with the building. A kind names
/// its parameter and its record listener.
/// </summary>
public abstract class MovableBuildingDemolish : MainUiBehaviour
{
    public const string BuildingText = "sys_building_txt";
    public const string BuildingImage = "sys_building_img";
    public const string TimeText = "sys_tear_down_time_txt";
    public const string GoldText = "sys_immediately_complete_gold_txt";
    public const string GoldIcon = "sys_gold_icon";
    public const string UseButton = "sys_use_btn";
    public const string ImmediatelyButton = "sys_immediately_complete_btn";
    public const string ReconfirmKey = "$str_ui_teardown_reconfirm";
    public const string PenaltyKey = "$str_ui_teardown_penalty";

    private IMovableBuilding? _building;

    public IMovableBuilding? Building => _building;

    /// <summary>What the confirmation says: the warning and the power and lord experience the building takes with it.</summary>
    public static string ConfirmationText(IMovableBuilding building)
    {
        ArgumentNullException.ThrowIfNull(building);
        var (lordExp, power) = MovableBuildingHelper.GetAccumulatedExpAndPower(building.MovableRecord.MovableBuildingLevelType, building.MovableRecord.Level);
        var penalty = LocaleStringSystem.Text(PenaltyKey);
        try
        {
            penalty = string.Format(CultureInfo.InvariantCulture, penalty, power, lordExp);
        }
        catch (FormatException)
        {
            // A downloaded text that does not take the figures is shown as it stands.
        }

        return LocaleStringSystem.Text(ReconfirmKey) + penalty;
    }

    /// <summary>The building in the kind's window parameter.</summary>
    protected abstract IMovableBuilding? Parameter { get; }

    /// <summary>Sets the kind's required parameter and its record listener.</summary>
    protected abstract void RequireKind(UiBehaviourParameterCenter conditions, ObjectListener listener);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        RequireKind(ParameterCenter, Listener);
        OnActivated += StackableBuyPopup_OnActivated;
        OnUpdate += StackableBuyPopup_OnUpdate;
        OnShutdown += () => _building = null;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClickImmeditelyTearDownButton);
        AddClosingButtonClickHandler(UseButton, OnClickTryTearDownButton);
    }

    private bool StackableBuyPopup_OnActivated()
    {
        _building = Parameter;
        return _building is not null;
    }

    private void StackableBuyPopup_OnUpdate()
    {
        if (_building is not { } building)
        {
            return;
        }

        SetLabelText(BuildingText, building.DisplayNameWithLevel);
        if (building.Data is { ImageSpriteName: { Length: > 0 } picture })
        {
            SetImage(BuildingImage, picture);
        }
        else
        {
            Logger.WriteWarningLine("data key : {0} HAS NO PICTURE.", building.Data?.Key ?? 0);
        }

        SetLabelTimeString(TimeText, building.TearDownCenter.TearDownTime);
        SetLabelGoldQuantity(GoldText, building.TearDownCenter.RequireGoldCost, building.TearDownCenter.GoldLacking ? "lacked" : "text_basic");
        SetImage(GoldIcon, ResourcePathData.ResourceTypeIcon(Varnis.Data.ResourceType.Gold));
    }

    private void OnClickTryTearDownButton()
    {
        if (_building is not { } building || MovableBuildingMenu.SuperBuildingMenu.RefusesTearDown(building.AsSuperBuilding) || !CanWorkDuringTime(building.TearDownCenter.TearDownTime))
        {
            return;
        }

        var target = building.AsSuperBuilding;
        UiSystem.Required.ShowOkMessage(string.Empty, ConfirmationText(building), UiSystem.ConfirmKey, () => CommandSystem.Required.ForcedPlay<SuperBuildingTearDown>(target));
    }

    private void OnClickImmeditelyTearDownButton()
    {
        if (_building is not { } building || MovableBuildingMenu.SuperBuildingMenu.RefusesTearDown(building.AsSuperBuilding))
        {
            return;
        }

        if (building.TearDownCenter.GoldLacking)
        {
            GoldShortagePopup.Ask();
            return;
        }

        var target = building.AsSuperBuilding;
        UiSystem.Required.ShowOkMessage(string.Empty, ConfirmationText(building), UiSystem.ConfirmKey, () => CommandSystem.Required.ForcedPlay<SuperBuildingTearDownImmediately>(target));
    }
}
