/*
 * Stores one yes-or-no flag of a user per record, with UserPlayType telling which flag it is.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class UserPlayFlagDataRecord
{
    public bool Deleted { get; set; }
    public bool Flag { get; set; }
    public long InstanceId { get; set; }
    public long UserInstanceId { get; set; }
    public UserPlayType UserPlayType { get; set; }
}
