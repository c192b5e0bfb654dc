/*
 * Identifies a user by name, alliance code, level and map position, as copied values without a
 * user id; the image and its path are separate strings.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

public sealed class MailUserProfile
{
    public string? NickName { get; set; }
    public string? AllianceCode { get; set; }
    public int Level { get; set; }
    public Hex Hex { get; set; }
    public string? ProfileImage { get; set; }
    public string? ProfileImagePath { get; set; }
}
