namespace Varnis.Client.UI;

/// <summary>
/// Finishes a running building level-up now: the time left counting down, the gold it costs (or free), and one button.
/// It closes by itself when the level-up is no longer running.
/// </summary>
/// <remarks>
/// The building it needs is a declared requirement, so the window never opens without one. A click when the gold
/// falls short and the job may not end free asks the gold shortage question instead of doing nothing.
/// </remarks>
[UiLayer(UiLayers.Popup)]
public sealed class LevelUpImmediateCompletePopup : LobbyUiBehaviour
{
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string RequireGoldText = "sys_require_gold_txt";
    public const string ImmediatelyButton = "sys_immeditely_button";
    public const string FreeKey = "$str_ui_free";

    private Building? _building;

    protected override void OnInitialize()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.BuildingListening = true;
        Listener.ConstructionWorkerListening = true;
        Listener.PointListening = true;
        AddClosingButtonClickHandler(ImmediatelyButton, OnClick_Immediately);
        OnActivated += () =>
        {
            _building = ParameterCenter.Building;
            return true;
        };
        OnUpdate += () =>
        {
            if (_building?.LevelCenter.Doing != true)
            {
                Close();
                return;
            }

            Ticking = true;
            Tick();
        };
        OnTick += Tick;
        OnShutdown += () =>
        {
            Ticking = false;
            _building = null;
        };
    }

    private void Tick()
    {
        if (_building?.LevelCenter is not { } level)
        {
            return;
        }

        if (!level.Doing)
        {
            Close();
            return;
        }

        SetLabelTimeString(RemainTimeText, level.RemainTime);
        if (level.FreeCompleteStatus)
        {
            SetLabelText(RequireGoldText, Localized(FreeKey));
        }
        else
        {
            SetLabelGoldQuantity(RequireGoldText, level.RequireGoldCost);
        }
    }

    private void OnClick_Immediately()
    {
        if (_building is not { } building)
        {
            return;
        }

        if (building.LevelCenter is { GoldLacking: true, FreeCompleteStatus: false })
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, (SuperBuilding)building);
    }
}
