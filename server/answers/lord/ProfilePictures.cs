using Core;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The player's pictures: one of the default ones by index, or an uploaded PNG of at most 256 pixels a side and
/// 384 KB. A new choice deletes the uploaded picture it replaces.
/// </summary>
internal static class ProfilePictures
{
    public const int DefaultCount = 6;
    public const int MaxSide = 256;
    public const int MaxBytes = 384 * 1024;

    /// <summary>
    /// True for bytes that decode whole as a PNG within the limits: every other player's client decodes the picture,
    /// so one whose header is sound but whose data is not is refused here, not passed on.
    /// </summary>
    public static bool IsAcceptedPng(byte[]? image)
    {
        if (image is not { Length: > 0 and <= MaxBytes })
        {
            return false;
        }

        try
        {
            PngImage.Decode(image, MaxSide);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public static bool IsDefaultIndex(int index) => index is >= 1 and <= DefaultCount;

    /// <summary>The default picture a lord of that index shows to others: the first one for an uploaded picture (index 0).</summary>
    public static string ThumbnailPath(int index) => Varnis.Data.LordPathData.GetLordThumbnailPath(IsDefaultIndex(index) ? index : 1);

    /// <summary>Shows a default picture: the index changes and an uploaded picture is deleted.</summary>
    public static MyGameDataReply ChooseIndex(AnswerContext context, int index)
    {
        var reply = new MyGameDataReply();
        DeleteUploaded(context, reply);
        context.Player.LordState.ProfileImageIndex = index;
        return WithUser(context, reply);
    }

    /// <summary>Shows an uploaded picture, deleting the one it replaces; the index becomes 0.</summary>
    public static MyGameDataReply Upload(AnswerContext context, byte[] image)
    {
        var reply = new MyGameDataReply();
        DeleteUploaded(context, reply);
        var record = new UserProfileImageDataRecord { InstanceId = context.World.NextInstanceId(), UserInstanceId = context.Player.UserId, CreateTime = context.UtcNow, Image = image };
        context.Player.LordState.Picture = record;
        context.Player.LordState.ProfileImageIndex = 0;
        context.Changed(record, record.InstanceId);
        reply.UserProfileImageDataRecords = [.. reply.UserProfileImageDataRecords, record];
        return WithUser(context, reply);
    }

    /// <summary>Deletes the uploaded picture; the default one of the index shows again, the first one after an upload (index 0). Refused when there is none.</summary>
    public static MyGameDataReply Delete(AnswerContext context)
    {
        if (context.Player.LordState.Picture is null)
        {
            return AnswerContext.Refusal(LordRefusals.NoUploadedImage);
        }
        var reply = new MyGameDataReply();
        DeleteUploaded(context, reply);
        if (!IsDefaultIndex(context.Player.LordState.ProfileImageIndex))
        {
            context.Player.LordState.ProfileImageIndex = 1;
        }
        return WithUser(context, reply);
    }

    public static void DeleteUploaded(AnswerContext context, MyGameDataReply reply)
    {
        if (context.Player.LordState.Picture is not { } old)
        {
            return;
        }
        var gone = new UserProfileImageDataRecord { InstanceId = old.InstanceId, UserInstanceId = old.UserInstanceId, CreateTime = old.CreateTime, Deleted = true };
        context.Player.LordState.Picture = null;
        context.Changed(gone, gone.InstanceId);
        reply.UserProfileImageDataRecords = [gone];
    }

    private static MyGameDataReply WithUser(AnswerContext context, MyGameDataReply reply)
    {
        var user = context.Player.User();
        context.Changed(user, user.InstanceId);
        reply.UserDataRecords = [user];
        return reply;
    }
}
