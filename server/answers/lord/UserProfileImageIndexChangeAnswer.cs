/*
 * Hands an index from 1 to 6 to ProfilePictures, which also deletes an uploaded picture, and
 * refuses others, including the 0 that goes with an upload.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Choosing one of the default pictures.</summary>
internal sealed class UserProfileImageIndexChangeAnswer : Answer<UserProfileImageIndexChange>
{
    protected override Packet Reply(UserProfileImageIndexChange request, AnswerContext context) =>
        ProfilePictures.IsDefaultIndex(request.ProfileImageIndex)
            ? ProfilePictures.ChooseIndex(context, request.ProfileImageIndex)
            : AnswerContext.Refusal(LordRefusals.InvalidImageIndex);
}
