/*
 * Returns login and user records in two arrays that, unlike those of MyGameDataReply, may be null.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class LoginReply : ReplyPacket
{
    public LoginInfoDataRecord[]? LoginInfoDataRecords { get; set; }

    public UserDataRecord[]? UserDataRecords { get; set; }
}
