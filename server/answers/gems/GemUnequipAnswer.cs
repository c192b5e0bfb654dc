using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Taking a set gem out of its piece; it goes back among the loose gems.</summary>
internal sealed class GemUnequipAnswer : Answer<GemUnequip>
{
    protected override Packet Reply(GemUnequip request, AnswerContext context)
    {
        if (context.Player.GearState.FindGem(request.GemInstanceId) is not { } gem)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (gem.LordGearInstanceId == 0)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        gem.LordGearInstanceId = 0;
        gem.SlotIndex = 0;
        context.Changed(SampleGear.Copy(gem), gem.InstanceId);
        return context.ChangedRecords();
    }
}
