/*
 * Carries who supplied troops and how many for a mail, with user and alliance names that may be
 * null.
 */
namespace Varnis.Shared.DataRecords;

public sealed class SupplyUserForMail
{
    public long AllianceInstanceId { get; set; }
    public string? AllianceName { get; set; }
    public long SupplyTroopQuantity { get; set; }
    public string? UserName { get; set; }
}
