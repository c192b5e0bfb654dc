using Core;
using Engine.Graphics;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one player's profile image record: the picture the player uploaded.</summary>
public sealed class UserProfileImage(UserProfileImageDataRecord record, IReporter? reporter)
    : RecordObject<UserProfileImage, UserProfileImageDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>A new sprite of the uploaded picture at each call; none when its bytes are not a picture.</summary>
    public Sprite? GetSprite()
    {
        var name = "user_profile_image/" + Record.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            return new Sprite(name, Texture2D.FromPng(name, Record.Image ?? []));
        }
        catch (InvalidDataException exception)
        {
            Logger.WriteWarningLine("NOT A PICTURE : " + exception.Message);
            return null;
        }
    }
}
