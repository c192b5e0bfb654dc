using Varnis.Data;

namespace Varnis.Client.Tests.Support;

/// <summary>Rows for alliance building records: the client leaves out a record whose row is missing.</summary>
internal static class AllianceBuildingRows
{
    /// <summary>A medium building claiming no territory, under each key given (key 0 when none).</summary>
    public static void Medium(params long[] keys) =>
        TableRows.Import(DataManager.Instance!.DataCaches.AllianceBuilding, [.. (keys.Length == 0 ? [0L] : keys).Select(static key => TableRows.Row<AllianceBuildingData>(key, "<Scale>Medium</Scale>"))]);
}
