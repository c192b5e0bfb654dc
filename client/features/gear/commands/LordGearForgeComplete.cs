using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the gear the forge has finished; a failure announces the waiting piece again. Before the end it sends nothing.</summary>
/// <remarks>Argument 0: the player's forge.</remarks>
public sealed class LordGearForgeComplete : LordGearForgeCommand
{
    protected override Packet? Request(Blacksmith blacksmith) =>
        Shared.LordGearForgeRules.Collectable(blacksmith.Record.LordGearDataKey, ServerTime.AsUtc(blacksmith.Record.ForgeEndTime), TimeHelper.UtcNow)
            ? new Packets.LordGearForgeComplete()
            : null;

    protected override void Failed(Blacksmith blacksmith) => GameStateHelper.FinishBlacksmith(blacksmith);
}
