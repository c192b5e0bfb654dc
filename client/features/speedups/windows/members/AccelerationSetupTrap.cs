/*
 * Gives the shared speed-up window its trap job. Bind looks up the local player's active trap and
 * keeps it; RunningJob then reads that kept trap, so it yields nothing until Bind has found one.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The speed-up window of the trap set-up: trap items, the gold of the whole time left, the trap speed-up's shop page.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(TemplateName)]
public sealed class AccelerationSetupTrap : AccelerationBuildingLevelUp
{
    private Trap? _trap;

    public AccelerationSetupTrap()
        : base(new AccelerationMemberOptions
        {
            ItemTarget = AccelerationTargetType.Trap,
            TitleKey = "$str_ui_trap_setup_acceleration",
            IndicatorStep = AccelerationPopup.IndicatorStep,
            IndicatorConfirmed = true,
            FinishState = AccelerationMemberOptions.FinishStateText.InProgress,
            GoldReadAtUpdate = true,
            ShopItemKey = ItemKey.Stackable.TrapSpeedUp,
        })
    {
    }

    public override long? Price => WholeTimePrice;

    public override bool FreeCompleteStatus => false;

    protected override SpeedUpTarget? Bind()
    {
        _trap = My.User?.TrapCenter.Active;
        // Without a trap the id falls back to 0, and the null goes to BindOrWarn along with it.
        return BindOrWarn(_trap, "TRAP", AccelerationTargetType.Trap, _trap?.Record.InstanceId ?? 0);
    }

    /// <summary>
    /// Null while no trap is bound or IsSetup is false; otherwise both times come from the trap's
    /// record at each read.
    /// </summary>
    protected override (DateTime Start, DateTime End)? RunningJob =>
        _trap is { WorkCenter.IsSetup: true } trap ? (trap.Record.SetupTrapStartTime, trap.Record.SetupTrapEndTime) : null;

    protected override void Listen() => ListenToPointsAndItems();
}
