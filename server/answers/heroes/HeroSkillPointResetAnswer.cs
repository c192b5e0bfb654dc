using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Resetting a hero's skill points with a reset item the sender holds; under the player's lock, so one item pays one reset.</summary>
internal sealed class HeroSkillPointResetAnswer : Answer<HeroSkillPointReset>
{
    protected override Packet Reply(HeroSkillPointReset request, AnswerContext context)
    {
        lock (context.Player.Gate)
        {
            if (HeroSkillReset.Check(context, request.HeroInstanceId, out var hero) is { } refusal)
            {
                return refusal;
            }

            if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.HeroSkillPointReset, out var item, out _) is { } itemRefusal)
            {
                return itemRefusal;
            }

            var used = ItemUse.AddItem(context, item.Key, -1);
            return HeroSkillReset.Reset(context, hero, new MyGameDataReply { StackableDataRecords = [used.Record] });
        }
    }
}
