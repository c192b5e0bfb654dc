using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Taking a title off: only the player's own copy of the equipped title.</summary>
internal sealed class UserTitleUnequipAnswer : Answer<UserTitleUnequip>
{
    protected override Packet Reply(UserTitleUnequip request, AnswerContext context)
    {
        var lord = context.Player.LordState;
        if (OwnTitles.Find(context, request.InstanceId) is not { } copy || copy.DataKey != lord.EquippedTitleKey)
        {
            return AnswerContext.Refusal(LordRefusals.NoSuchTitle);
        }
        lord.EquippedTitleKey = 0;
        return OwnTitles.UserChanged(context);
    }
}
