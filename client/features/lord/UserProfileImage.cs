using System.Globalization;
using Core;
using Engine.Graphics;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one player's profile image record: the picture the player uploaded. The picture is decoded
/// once per record and shared by every sprite made of it.
/// </summary>
public sealed class UserProfileImage : RecordObject<UserProfileImage, UserProfileImageDataRecord>
{
    private UserProfileImageDataRecord? _decodedRecord;
    private Texture2D? _texture;

    public UserProfileImage(UserProfileImageDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => UserCenter = new UserProfileImageUserCenter(this);

    public UserProfileImageUserCenter UserCenter { get; }

    /// <summary>The decoded picture of the current record; none when its bytes are not an acceptable picture.</summary>
    public Texture2D? GetTexture2D()
    {
        if (!ReferenceEquals(_decodedRecord, Record))
        {
            _decodedRecord = Record;
            _texture = ProfilePicture.Decode(Name, Record.Image);
            if (_texture is null)
            {
                Logger.WriteWarningLine("NOT AN ACCEPTED PICTURE : {0} BYTES", Record.Image?.Length ?? 0);
            }
        }

        return _texture;
    }

    /// <summary>A new sprite over the decoded picture; none without one.</summary>
    public Sprite? GetSprite() => GetTexture2D() is { } texture ? new Sprite(Name, texture) : null;

    private string Name => "user_profile_image/" + Record.InstanceId.ToString(CultureInfo.InvariantCulture);
}
