/*
 * Stores an image only after the size and decode check, which turns down null and empty bytes, so
 * Image is not null when uploaded.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Uploading a picture of the player's own.</summary>
internal sealed class UserProfileImageUploadAnswer : Answer<UserProfileImageUpload>
{
    protected override Packet Reply(UserProfileImageUpload request, AnswerContext context) =>
        ProfilePictures.IsAcceptedPng(request.Image) ? ProfilePictures.Upload(context, request.Image!) : AnswerContext.Refusal(LordRefusals.InvalidImage);
}
