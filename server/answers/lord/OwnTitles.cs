using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>The sample player's own title copies, and the reply that carries the player record after a change of the equipped one.</summary>
internal static class OwnTitles
{
    public static UserTitleDataRecord? Find(AnswerContext context, long instanceId) => context.Player.LordState.FindTitle(instanceId);

    public static MyGameDataReply UserChanged(AnswerContext context)
    {
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { UserDataRecords = [user] };
    }
}
