/*
 * Row for a buff page entry: stackable key, sort priority and default visibility.
 */
namespace Varnis.Data;

public sealed class BuffUiPageData : BaseData
{
    public bool DefaultShow { get; set; }
    public long SortPriority { get; set; }
    public long StackableKey { get; set; }
}
