/*
 * Routes a picture change by whether the request carries image bytes, and leaves the stored state
 * to ProfilePictures.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A picture change naming either an uploaded picture or, without one, a default index.</summary>
internal sealed class UserProfileImageChangeAnswer : Answer<UserProfileImageChange>
{
    protected override Packet Reply(UserProfileImageChange request, AnswerContext context)
    {
        // Non-empty bytes decide alone: a rejected image is refused even when the request also
        // names a valid index. Null or empty bytes fall through to the index.
        if (request.Image is { Length: > 0 } image)
        {
            return ProfilePictures.IsAcceptedPng(image) ? ProfilePictures.Upload(context, image) : AnswerContext.Refusal(LordRefusals.InvalidImage);
        }
        return ProfilePictures.IsDefaultIndex(request.ProfileImageIndex)
            ? ProfilePictures.ChooseIndex(context, request.ProfileImageIndex)
            : AnswerContext.Refusal(LordRefusals.InvalidImageIndex);
    }
}
