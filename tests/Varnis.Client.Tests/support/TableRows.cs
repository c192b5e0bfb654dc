using System.Text;
using Varnis.Data;

namespace Varnis.Client.Tests.Support;

/// <summary>Fills a table from row elements written out in its XML form.</summary>
internal static class TableRows
{
    public static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(Encoding.UTF8.GetBytes($"<ArrayOf{typeof(T).Name}>{string.Concat(rows)}</ArrayOf{typeof(T).Name}>"));

    public static string Row<T>(long key, string fields)
        where T : BaseData => $"<{typeof(T).Name}><Key>{key}</Key>{fields}</{typeof(T).Name}>";
}
