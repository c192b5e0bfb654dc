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

        IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
        // The share done as the items are used: the job's new end may reach the window before the use's answer, and
        // that end already holds what the items saved.
        var preview = _previewTime;
        var elapsed = ElapsedSeconds;
        var length = (Target.Type == AccelerationTargetType.Build ? _totalTime - _freeComplete : _totalTime).TotalSeconds;
        // Set before playing: a command that fails at once runs its failure callback inside the play.
        _awaitingUse = true;
        _itemUsed = true;
        SetButtonEnable(UseButton, false);
        var played = Play(item, count, _ =>
        {
            _awaitingUse = false;
            if (elapsed + preview >= (float)length)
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

    private bool Play(Stackable item, int count, Action<Command> ok, Action<Command> failed) => Target.Type switch
    {
        AccelerationTargetType.Build => PlayCommandBuildAcceleration(item, count, ok, failed),
        AccelerationTargetType.Craft => PlayCommandCraftAcceleration(item, count, ok, failed),
        AccelerationTargetType.Treat => PlayCommandTreatAcceleration(item, count, ok, failed),
        AccelerationTargetType.Research => PlayCommandResearchAcceleration(item, count, ok, failed),
        AccelerationTargetType.Training => PlayCommandTrainingAcceleration(item, count, ok, failed),
        AccelerationTargetType.Trap => PlayCommandTrapAcceleration(item, count, ok, failed),
        _ => false,
    };

    /// <summary>Speeds up the building named by the window's building type, with its level-up's or tear-down's command.</summary>
    public bool PlayCommandBuildAcceleration(Stackable item, int count, Action<Command>? ok, Action<Command>? failed) => SpeedUpCommands.Build(this, Target, item, count, ok, failed);

    public bool PlayCommandCraftAcceleration(Stackable item, int count, Action<Command>? ok, Action<Command>? failed) => SpeedUpCommands.Play<LordGearForgeAccelerate>(this, Target.InstanceId, item, count, ok, failed);

    public bool PlayCommandTreatAcceleration(Stackable item, int count, Action<Command>? ok, Action<Command>? failed) => SpeedUpCommands.Play<TroopTreatmentAccelerate>(this, Target.InstanceId, item, count, ok, failed);

    public bool PlayCommandResearchAcceleration(Stackable item, int count, Action<Command>? ok, Action<Command>? failed) => SpeedUpCommands.Play<ResearchSkillAccelerate>(this, Target.InstanceId, item, count, ok, failed);

    public bool PlayCommandTrainingAcceleration(Stackable item, int count, Action<Command>? ok, Action<Command>? failed) => SpeedUpCommands.Play<TroopTrainingAccelerate>(this, Target.InstanceId, item, count, ok, failed);

    public bool PlayCommandTrapAcceleration(Stackable item, int count, Action<Command>? ok, Action<Command>? failed) => SpeedUpCommands.Play<TrapSetupAccelerate>(this, Target.InstanceId, item, count, ok, failed);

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

        SpeedUpCommands.FinishNow(this, Target);
    }

    /// <summary>Finishes a level-up free, only while its time left lies within the allowance.</summary>
    public void OnClick_FreeUseButton()
    {
        if (FreeCompleteStatus)
        {
            SpeedUpCommands.FinishFree(this, Target, _ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow));
        }
    }

    /// <summary>The item shop on the speed-up's page.</summary>
    public void OnClick_GoToShopButton() => SpeedUpCommands.OpenShop(ShopItemKey);
}
