/*
 * Carries one user's id, names, alliance code, profile image and hex as plain settable values; the
 * strings may be null.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

public sealed class UserTitleObtainUserOverview
{
    public string? AllianceCode { get; set; }
    public Hex Hex { get; set; }
    public string? NickName { get; set; }
    public string? ProfileImage { get; set; }
    public string? ProfileImagePath { get; set; }
    public long UserId { get; set; }
}
