using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Speeds the running treatment up with speed-up items; a failure leaves it running as it was.</summary>
/// <remarks>Arguments: the hospital's instance id (as the speed-up window knows it), the item stack, how many to use.</remarks>
public sealed class TroopTreatmentAccelerate : HospitalJobCommand
{
    public long HospitalInstanceId => Arguments is [long id, ..] ? id : 0;

    public Stackable? Stackable => Arguments is [_, Stackable stackable, ..] ? stackable : null;

    public int Quantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    protected override Hospital? Target => GameManager.Instance?.Managers.HospitalManager.FindByInstanceId(HospitalInstanceId);

    protected override Packet Request(Hospital hospital) => new TreatmentTroopSpeedUp
    {
        StackableInstanceId = Stackable?.Record.InstanceId ?? 0,
        UseQuantity = Quantity,
    };

    protected override void Succeeded(Hospital hospital) => GameStateHelper.ChangeHospitalTime(hospital);
}
