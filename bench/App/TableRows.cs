using System.Text;
using Varnis.Data;

namespace Varnis.Bench.App;

/// <summary>Rows a benchmark adds to a loaded table, beside the rows it holds.</summary>
internal static class TableRows
{
    /// <summary>Adds the rows of <paramref name="rows"/>, XML elements of the table's row type, to those of <paramref name="cache"/>.</summary>
    public static void Add<T>(DataCache<T> cache, string rows)
        where T : BaseData =>
        cache.Import([.. cache.Values, .. XmlTableReader.ReadArray<T>(Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + rows + "</ArrayOf" + typeof(T).Name + ">"))]);
}
