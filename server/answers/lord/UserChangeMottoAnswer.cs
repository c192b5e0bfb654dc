using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>Setting the motto: kept up to its cap (never cutting a character in two), control characters and direction marks dropped.</summary>
internal sealed class UserChangeMottoAnswer : Answer<UserChangeMotto>
{
    protected override Packet Reply(UserChangeMotto request, AnswerContext context)
    {
        context.Player.LordState.Motto = Capped(request.Motto);
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        return new MyGameDataReply { UserDataRecords = [user] };
    }

    public static string Capped(string? motto)
    {
        var text = TypedText.Clean(motto, lines: true);
        if (text.Length <= SampleLord.MaxMottoLength)
        {
            return text;
        }
        var cut = SampleLord.MaxMottoLength;
        if (char.IsHighSurrogate(text[cut - 1]))
        {
            cut--;
        }
        return text[..cut];
    }
}
