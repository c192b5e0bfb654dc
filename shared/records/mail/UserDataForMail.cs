/*
 * Carries a user as shown in a mail: names, level, power, alliance, castle position and experience
 * gained.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared.DataRecords;

public sealed class UserDataForMail
{
    public string? AllianceCode { get; set; }
    public long AllianceInstanceId { get; set; }
    public Hex CastleHex { get; set; }
    public int GainExp { get; set; }
    public string? NickName { get; set; }
    /// <summary>
    /// Raw image bytes, null until set; the getter returns the stored array itself, so editing it
    /// changes this record.
    /// </summary>
    public byte[]? ProfileImage { get; set; }
    public long ProfileImageIndex { get; set; }
    public long UserInstanceId { get; set; }
    public int UserLevel { get; set; }
    public string? UserName { get; set; }
    public long UserPower { get; set; }
}
