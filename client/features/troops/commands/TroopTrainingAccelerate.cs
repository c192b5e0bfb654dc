using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Speeds a barracks' job up with speed-up items.</summary>
/// <remarks>Arguments: the barracks record's id, the item stack, how many to use.</remarks>
public sealed class TroopTrainingAccelerate : BarracksJobCommand
{
    private Barracks? _barracks;

    public long BarracksInstanceId => Arguments is [long id, ..] ? id : 0;

    public Stackable? Stackable => Arguments is [_, Stackable stackable, ..] ? stackable : null;

    public int Quantity => Arguments is [_, _, int quantity, ..] ? quantity : 0;

    public override Barracks? Barracks => _barracks ??= GameManager.Required.Managers.BarracksManager.FindByInstanceId(BarracksInstanceId);

    protected override Packet Request(Barracks barracks) => new TrainingTroopSpeedUp
    {
        BuildingInstanceId = BuildingIdOf(barracks),
        StackableInstanceId = Stackable?.Record.InstanceId ?? 0,
        UseQuantity = Quantity,
    };

    protected override void Succeeded(Barracks barracks) => GameStateHelper.ChangeBarracksTime(barracks);
}
