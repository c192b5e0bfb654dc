using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>Using the chosen items, finishing at once, the free finish and the shop.</summary>
public sealed partial class AccelerationPopup
{
    /// <summary>Plays the job's speed-up with the chosen items, once the item is checked to be owned and to fit.</summary>
    public void DoAccel()
    {
        if (_fullRequested || _awaitingUse || _selected is not { } item)
        {
            return;
        }

        var count = CurrentItemQuantity;
        if (count <= 0 || item.Quantity < count || !Fits(item) || item.Value <= 0)
        {
            return;
        }

        IndicatorSystem.Instance?.ConfirmIndicator(IndicatorStep);
        var preview = _previewTime;
        var length = (Target.Type == AccelerationTargetType.Build ? _totalTime - _freeComplete : _totalTime).TotalSeconds;
        // Set before playing: a command that fails at once runs its failure callback inside the play.
        _awaitingUse = true;
        _itemUsed = true;
        SetButtonEnable(UseButton, false);
        var played = Play(item, count, _ =>
        {
            _awaitingUse = false;
            if (ElapsedSeconds + preview >= (float)length)
            {
                Close();
                return;
            }

            SetButtonEnable(UseButton, CurrentItemQuantity > 0);
        }, _ =>
        {
            _awaitingUse = false;
            _itemUsed = false;
            SetButtonEnable(UseButton, CurrentItemQuantity > 0);
        });
        if (!played)
        {
            _awaitingUse = false;
            _itemUsed = false;
            SetButtonEnable(UseButton, CurrentItemQuantity > 0);
            return;
        }

        var now = TimeHelper.UtcNow;
        _cliendEndTime = Shared.BuildingJobRules.SpedUpEnd(_cliendEndTime, item.Value, count, now);
        if (now >= _cliendEndTime)
        {
            _fullRequested = true;
            Logger.WriteDebugLine(WillFullLine);
            Close();
        }
    }

    private bool Play(Stackable item, int count, Action<Command> ok, Action<Command> failed) => _accelerationType switch
    {
        AccelerationTargetType.Build => PlayCommandBuildAcceleration(item, count, ok, failed),
        AccelerationTargetType.Craft => PlayCommandCraftAcceleration(item, count, ok, failed),
        AccelerationTargetType.Treat => PlayCommandTreatAcceleration(item, count, ok, failed),
        AccelerationTargetType.Research => PlayCommandResearchAcceleration(item, count, ok, failed),
        AccelerationTargetType.Training => PlayCommandTrainingAcceleration(item, count, ok, failed),
        AccelerationTargetType.Trap => PlayCommandTrapAcceleration(item, count, ok, failed),
        _ => false,
    };

    private bool PlayCommandBuildAcceleration(Stackable item, int count, Action<Command> ok, Action<Command> failed)
    {
        if (Target.Building is not { } target)
        {
            return false;
        }

        return _buildingAccelerationType switch
        {
            SpeedUpTarget.LevelUp => PlayCommand<SuperBuildingLevelUpAccelerate>(ok, failed, target, item, count) is not null,
            SpeedUpTarget.TearDown => PlayCommand<SuperBuildingTearDownAccelerate>(ok, failed, target, item, count) is not null,
            _ => false,
        };
    }

    private bool PlayCommandCraftAcceleration(Stackable item, int count, Action<Command> ok, Action<Command> failed) =>
        PlayCommand<LordGearForgeAccelerate>(ok, failed, _accelerationObjectInstanceId, item, count) is not null;

    private bool PlayCommandTreatAcceleration(Stackable item, int count, Action<Command> ok, Action<Command> failed) =>
        PlayCommand<TroopTreatmentAccelerate>(ok, failed, _accelerationObjectInstanceId, item, count) is not null;

    private bool PlayCommandResearchAcceleration(Stackable item, int count, Action<Command> ok, Action<Command> failed) =>
        PlayCommand<ResearchSkillAccelerate>(ok, failed, _accelerationObjectInstanceId, item, count) is not null;

    private bool PlayCommandTrainingAcceleration(Stackable item, int count, Action<Command> ok, Action<Command> failed) =>
        PlayCommand<TroopTrainingAccelerate>(ok, failed, _accelerationObjectInstanceId, item, count) is not null;

    private bool PlayCommandTrapAcceleration(Stackable item, int count, Action<Command> ok, Action<Command> failed) =>
        PlayCommand<TrapSetupAccelerate>(ok, failed, _accelerationObjectInstanceId, item, count) is not null;

    public void OnClick_ImmediatelyCompleteButton()
    {
        if (GetRequireGoldCost() is not { } price)
        {
            return;
        }

        if ((My.User?.PointCenter.GoldQuantity ?? 0) < price)
        {
            GoldShortagePopup.Ask();
            return;
        }

        PlayCommand<BuildingLevelupImmediately>(null, null, _accelerationObjectInstanceId, _accelerationType, _buildingType, _buildingAccelerationType);
    }

    /// <summary>Finishes a level-up free, only while its time left lies within the allowance.</summary>
    public void OnClick_FreeUseButton()
    {
        if (!FreeCompleteStatus || Target.Building is not { } target)
        {
            return;
        }

        PlayCommand<SuperBuildingLevelUpFinish>(_ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow), null, target);
    }

    /// <summary>The item shop on the speed-up's page; the shop itself comes later, so the player is told it is not ready.</summary>
    public void OnClick_GoToShopButton()
    {
        if (DataManager.Instance?.DataCaches.Stackable.Find(ShopItemKey) is { } row)
        {
            UiParameterContainer.StackableCategoryType = row.Category;
            UiParameterContainer.ItemData = row;
        }

        UiSystem.Instance?.ShowContentNotReadyMessage();
    }
}
