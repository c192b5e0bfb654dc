/*
 * One change made by a reward, giving a quantity beside the previous quantity.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

/// <summary>
/// A struct, so a loop variable is a copy; write through the array index to change an entry.
/// </summary>
public struct RewardResult
{
    public long DataKey { get; set; }
    public long PreviousQuantity { get; set; }
    public long Quantity { get; set; }
    public RewardResultType Type { get; set; }
}
