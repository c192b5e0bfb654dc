using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Capture;

/// <summary>Saves what has been drawn this frame (before the buffers swap) as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Whether the picture was saved; a folder that cannot be made (no right to, a file in the way) is a failure too.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        // Draw calls are batched until the frame ends; flush them so the picture holds the whole frame.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            return Rl.ExportImage(image, full);
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
