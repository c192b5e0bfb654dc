using Engine.Diagnostics;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Tells before the game starts whether its data folder can be written: the settings, the downloaded tables and the
/// record cache live there, and a game that cannot keep them would fail later in many places at once.
/// </summary>
internal static class DataFolderCheck
{
    /// <summary>Why <paramref name="folder"/> cannot be written, or null when it can (it is made when missing).</summary>
    public static string? Problem(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"The data folder \"{folder}\" cannot be written ({exception.Message}): the game keeps its settings and downloads there. "
                + "Make it writable, or point XDG_DATA_HOME at a folder that is.";
        }
    }

    /// <summary>Logs the problem as an error when there is one; true when the folder can be written.</summary>
    public static bool Passes(string folder)
    {
        if (Problem(folder) is not { } problem)
        {
            return true;
        }

        EngineLog.Error(problem);
        return false;
    }
}
