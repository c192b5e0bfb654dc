using Core;

namespace Varnis.Data;

/// <summary>
/// The handling of one table file's bytes at load: a missing file and a malformed one are logged
/// and leave the table empty, so that a bad file never stops the data build.
/// </summary>
public static class TableImport
{
    /// <summary>Imports <paramref name="bytes"/> with <paramref name="import"/>; true when the table was filled.</summary>
    public static bool Apply(Logging logger, string path, byte[]? bytes, Action<byte[]> import)
    {
        if (bytes is null)
        {
            logger.WriteExceptionLine("NOT EXIST : {0}", path);
            return false;
        }

        try
        {
            import(bytes);
            return true;
        }
        catch (Exception e) when (e is InvalidDataException or NotSupportedException)
        {
            logger.WriteExceptionLine("MALFORMED : {0} : {1}", path, e.Message);
            return false;
        }
    }
}
