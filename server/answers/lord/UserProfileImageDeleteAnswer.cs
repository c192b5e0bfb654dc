using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Deleting the picture of the player's own, so that the default one shows again.</summary>
internal sealed class UserProfileImageDeleteAnswer : Answer<UserProfileImageDelete>
{
    protected override Packet Reply(UserProfileImageDelete request, AnswerContext context) => ProfilePictures.Delete(context);
}
