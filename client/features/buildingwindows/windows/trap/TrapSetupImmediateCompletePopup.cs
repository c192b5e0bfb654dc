/*
 * Feeds the trap tower's figures to the shared finish-now popup: Bind takes the building it was
 * opened for, the overridden properties read that building's active trap afresh on each access,
 * and Finish builds the command for it.
 */
namespace Varnis.Client.UI;

/// <summary>Finishing the trap tower's running set-up at once for gold.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrapSetupImmediateCompletePopup : ImmediateCompletePopup
{
    private Building? _building;

    /// <summary>
    /// Null before Bind has found a building or when it has no active trap; the figures below then
    /// read as not running, zero time and zero price.
    /// </summary>
    public Trap? Trap => _building?.TrapCenter.Active;

    protected override bool Running => Trap?.WorkCenter.IsSetup == true;

    protected override TimeSpan TimeLeft => Trap?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => Trap?.WorkCenter.RequireImmeditelySetupGoldCost ?? 0;

    protected override bool GoldLacking => Trap?.WorkCenter.SetupGoldLacking == true;

    protected override void Require()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.TrapListening = true;
    }

    protected override bool Bind()
    {
        _building = OpenedFor(UiParameterContainer.Building);
        return _building is not null;
    }

    protected override Command? Finish() => Trap is { } trap ? PlayCommand<TrapSetupFinish>(null, null, trap) : null;
}
