using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Ends the running craft at once for gold; a failure leaves it running. The server finds the piece itself.</summary>
/// <remarks>Argument 0: the player's forge.</remarks>
public sealed class LordGearForgeFinish : LordGearForgeCommand
{
    protected override bool PricedByTime => true;

    protected override Packet Request(Blacksmith blacksmith) => new Packets.LordGearForgeFinish { LordGearInstanceId = 0 };

    protected override void Failed(Blacksmith blacksmith) => GameStateHelper.DoBlacksmith(blacksmith);
}
