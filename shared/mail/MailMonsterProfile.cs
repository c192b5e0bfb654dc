/*
 * Describes a monster on the map; unlike a user's profile, it has the health left, as a float, and
 * no alliance code.
 */
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

public sealed class MailMonsterProfile
{
    public string? NickName { get; set; }
    public int Level { get; set; }
    public float HpLeft { get; set; }
    public Hex Hex { get; set; }
    public string? ProfileImagePath { get; set; }
}
