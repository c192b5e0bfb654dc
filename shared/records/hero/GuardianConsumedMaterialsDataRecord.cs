/*
 * Counts how much of one material a user has consumed on guardians, where MaterialType and DataKey
 * together describe the material.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class GuardianConsumedMaterialsDataRecord
{
    public long DataKey { get; set; }
    public long InstanceId { get; set; }
    public GuardianConsumedMaterialsType MaterialType { get; set; }
    public long Quantity { get; set; }
    public long UserInstanceId { get; set; }
}
