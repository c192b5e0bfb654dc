/*
 * Pairs one participant's full profile with troops and traps, both kept as DivisionTroop rows.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Shared;

public sealed class MailTroopsOverview
{
    public MailSingleProfile? UserProfile { get; set; }
    public DivisionTroop[]? Troops { get; set; }
    public DivisionTroop[]? Traps { get; set; }
}
