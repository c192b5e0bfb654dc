using Core;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting the motto: kept up to its cap (cut on a text element's boundary), control characters and direction marks dropped.</summary>
internal sealed class UserChangeMottoAnswer : Answer<UserChangeMotto>
{
    protected override Packet Reply(UserChangeMotto request, AnswerContext context)
    {
        context.Player.LordState.Motto = Capped(request.Motto);
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { UserDataRecords = [user] };
    }

    public static string Capped(string? motto) => TextElements.Cut(TypedText.Clean(motto, lines: true), SampleLord.MaxMottoLength);
}
