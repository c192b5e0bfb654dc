using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Using one held hero-road item. The stand-in world gives such an item no further effect of its own: it spends the
/// item, so the client sees the use answered and its slot's count fall.
/// </summary>
internal sealed class HeroRoadSkillUseAnswer : Answer<HeroRoadSkillUse>
{
    protected override Packet Reply(HeroRoadSkillUse request, AnswerContext context)
    {
        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.HeroRoad, out var item, out _) is { } refusal)
        {
            return refusal;
        }

        ItemUse.AddItem(context, item.Key, -1);
        return context.ChangedRecords();
    }
}
