using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Speeds the running treatment up with speed-up items; a failure leaves it running as it was. The request names only
/// the items, so it goes out whatever hospital the id names: the server judges it. The hospital the id names, when
/// the client holds it, is what the events carry.
/// </summary>
/// <remarks>Arguments: the hospital's instance id (as the speed-up window knows it), the item stack, how many to use.</remarks>
public sealed class TroopTreatmentAccelerate : Command
{
    public long HospitalInstanceId => Arguments is [long id, ..] ? id : 0;

    public Stackable? Stackable => Arguments is [_, Stackable stackable, ..] ? stackable : null;

    public int Quantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    protected override void OnStart()
    {
        if (Arguments is not [long, ..])
        {
            Logger.WriteWarningLine("NO HOSPITAL ID.");
            Cancel();
            return;
        }

        var hospital = GameManager.Required.Managers.HospitalManager.FindByInstanceId(HospitalInstanceId);
        OnCancel += _ => GameStateHelper.DoHospital(hospital);
        OnOk += _ => GameStateHelper.ChangeHospitalTime(hospital);
        SendAndWaitWithoutThrobber(new TreatmentTroopSpeedUp
        {
            StackableInstanceId = Stackable?.Record.InstanceId ?? 0,
            UseQuantity = Quantity,
        });
    }
}
