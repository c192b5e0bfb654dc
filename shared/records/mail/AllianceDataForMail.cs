/*
 * Carries an alliance's name and leader change for a mail.
 */
namespace Varnis.Shared.DataRecords;

public sealed class AllianceDataForMail
{
    /// <summary>
    /// A tuple is a value, so this starts as (null, null), never null itself.
    /// </summary>
    public (string?, string?) ChangeLeaderInfo { get; set; }
    public string? Name { get; set; }
}
