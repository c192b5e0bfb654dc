using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Opens an address in the desktop's browser or mail program. The address is handed over as one argument with
/// no shell in between, so that nothing in it can be read as a command.
/// </summary>
internal static class UrlOpener
{
    public static void Open(string url)
    {
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows())
            {
                start.FileName = "rundll32";
                start.ArgumentList.Add("url.dll,FileProtocolHandler");
            }
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            }

            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"Could not open \"{url}\": {exception.Message}");
        }
    }
}
