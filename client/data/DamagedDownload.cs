using Core;

namespace Varnis.Client;

/// <summary>
/// A downloaded file that did not parse. The download service keeps a file of unchanged size and time without
/// reading it, so a damaged one would be trusted at every start: it is deleted, and the next download fetches it.
/// </summary>
public static class DamagedDownload
{
    public static void Discard(string file, Logging logger)
    {
        ArgumentNullException.ThrowIfNull(logger);
        if (!File.Exists(file))
        {
            return;
        }

        try
        {
            File.Delete(file);
            logger.WriteWarningLine("DAMAGED DOWNLOAD REMOVED, FETCHED AGAIN AT THE NEXT START : {0}", file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            logger.WriteWarningLine("DAMAGED DOWNLOAD CAN NOT BE REMOVED : {0} : {1}", file, exception.Message);
        }
    }
}
