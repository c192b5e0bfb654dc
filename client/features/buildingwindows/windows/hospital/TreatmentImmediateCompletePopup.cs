/*
 * Supplies the treatment's state, time, price and finish command to ImmediateCompletePopup,
 * reading them live from the hospital that Bind takes from the building the popup is opened for.
 */
namespace Varnis.Client.UI;

/// <summary>Finishing the hospital's running treatment at once for gold.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TreatmentImmediateCompletePopup : ImmediateCompletePopup
{
    private Hospital? _hospital;

    protected override bool Running => _hospital?.WorkCenter.IsTreatment == true;

    protected override TimeSpan TimeLeft => _hospital?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override long Price => _hospital?.WorkCenter.RequireImmeditelyCompleteGoldCost ?? 0;

    protected override bool GoldLacking => _hospital?.WorkCenter.IsEnoughGold != true;

    protected override void Require()
    {
        ParameterCenter.BuildingRequired = true;
        Listener.HospitalListening = true;
    }

    protected override bool Bind()
    {
        if (OpenedFor(UiParameterContainer.Building) is not { } building)
        {
            return false;
        }

        // Binding succeeds even when Active is null: Running is then false, TimeLeft and Price are
        // zero, GoldLacking is true because null != true, and Finish plays no command.
        _hospital = building.HospitalCenter.Active;
        return true;
    }

    protected override Command? Finish() => _hospital is { } hospital ? PlayCommand<ImmediatelyDoneStartedTreatmentTroop>(null, null, hospital) : null;
}
