using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Taking the finished piece out of the player's forge. The reply carries the new gear alone: the freed forge comes
/// with the resynchronisation that follows, as the game's server sends it.
/// </summary>
internal sealed class LordGearForgeCompleteAnswer : Answer<LordGearForgeComplete>
{
    protected override Packet Reply(LordGearForgeComplete request, AnswerContext context)
    {
        var gear = context.Player.GearState;
        var forge = gear.Forge();
        if (forge.LordGearDataKey == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (!LordGearForgeRules.Collectable(forge.LordGearDataKey, forge.ForgeEndTime, context.UtcNow))
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        var piece = gear.Collect();
        context.Changed(piece, piece.InstanceId);
        context.Changed(gear.Forge(), SampleGear.ForgeInstanceId);
        return new MyGameDataReply { LordGearDataRecords = [piece] };
    }
}
