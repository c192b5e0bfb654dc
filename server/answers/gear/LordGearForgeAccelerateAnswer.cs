using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Crafting speed-up items (or speed-ups of everything) the player holds on the forge's running craft: each takes its
/// minutes off the end, which stops at now, leaving the piece waiting to be taken.
/// </summary>
internal sealed class LordGearForgeAccelerateAnswer : Answer<LordGearForgeAccelerate>
{
    protected override Packet Reply(LordGearForgeAccelerate request, AnswerContext context)
    {
        var gear = context.Player.GearState;
        var forge = gear.Forge();
        if (forge.LordGearDataKey == 0 || forge.ForgeEndTime <= context.UtcNow)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        if (JobSpeedUp.Apply(context, request.StackableInstanceId, request.UseQuantity, AccelerationTargetType.Craft, forge.ForgeEndTime, out var end) is { } refused)
        {
            return refused;
        }

        gear.MoveCraftEnd(end);
        context.Changed(gear.Forge(), SampleGear.ForgeInstanceId);
        return context.ChangedRecords();
    }
}
