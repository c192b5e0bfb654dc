/*
 * Row mapping an emoticon's data entry to its numeric index.
 */
namespace Varnis.Data;

public sealed class EmoticonData : BaseData
{
    public int EmoticonIndex { get; set; }
}
