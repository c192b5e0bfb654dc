using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Signs the sample player in, whoever asks: the server's time as the base time, and the user record. The member is up to date from here.</summary>
internal sealed class LoginAnswer : Answer<Login>
{
    protected override Packet Reply(Login request, AnswerContext context)
    {
        if (context.MemberId is { } member)
        {
            context.Player.Changes.MarkSynced(member);
        }
        var player = context.Player;
        return new LoginReply
        {
            LoginInfoDataRecords =
            [
                new LoginInfoDataRecord
                {
                    BaseTime = context.UtcNow,
                    KingdomNumber = player.KingdomNumber,
                    NewUser = player.InitializeStep == UserInitializeStepType.Step1,
                    UserInstanceId = context.Player.UserId,
                },
            ],
            UserDataRecords = [player.User()],
        };
    }
}
