/*
 * Finds the player's copy by its instance id but stores the copy's title key as the equipped one,
 * before the player's record is built for the reply.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Equipping a title: only a copy the player holds.</summary>
internal sealed class UserTitleEquipAnswer : Answer<UserTitleEquip>
{
    protected override Packet Reply(UserTitleEquip request, AnswerContext context)
    {
        if (OwnTitles.Find(context, request.InstanceId) is not { } copy)
        {
            return AnswerContext.Refusal(LordRefusals.NoSuchTitle);
        }
        context.Player.LordState.EquippedTitleKey = copy.DataKey;
        return OwnTitles.UserChanged(context);
    }
}
