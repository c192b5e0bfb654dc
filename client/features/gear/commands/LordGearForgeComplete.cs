using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the gear the forge has finished; a failure announces the waiting piece again.</summary>
/// <remarks>Argument 0: the player's forge.</remarks>
public sealed class LordGearForgeComplete : LordGearForgeCommand
{
    protected override Packet Request(Blacksmith blacksmith) => new Packets.LordGearForgeComplete();

    protected override void Failed(Blacksmith blacksmith) => GameStateHelper.FinishBlacksmith(blacksmith);
}
