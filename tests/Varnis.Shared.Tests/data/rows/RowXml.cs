/*
 * Wraps row markup in a root named ArrayOf plus the row type's name and imports it into a fresh
 * DataCache, so a test states just the elements it cares about.
 */
using System.Text;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Rows;

/// <summary>Reads rows from a table file written as the game's table files are.</summary>
internal static class RowXml
{
    public static T ReadSingle<T>(string rowContent)
        where T : BaseData
    {
        // The type's name doubles as the row's element name, and Assert.Single fails the test
        // unless exactly one row came through.
        var cache = Read<T>($"<{typeof(T).Name}>{rowContent}</{typeof(T).Name}>");
        return Assert.Single(cache.Values);
    }

    public static DataCache<T> Read<T>(string rows)
        where T : BaseData
    {
        string name = typeof(T).Name;
        string xml = $"""
            <?xml version="1.0" encoding="utf-8"?>
            <ArrayOf{name} xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance" xmlns:xsd="http://www.w3.org/2001/XMLSchema">
            {rows}
            </ArrayOf{name}>
            """;
        var cache = new DataCache<T>();
        cache.Import(Encoding.UTF8.GetBytes(xml));
        return cache;
    }
}
