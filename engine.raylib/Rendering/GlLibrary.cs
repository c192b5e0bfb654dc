using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// GL's own entry points, for the few calls raylib does not offer: the system's GL library, found once, and its
/// exports by name.
/// </summary>
internal static class GlLibrary
{
    private static readonly nint Handle = Load();

    /// <summary>The address of the GL function of that name, or zero when there is none.</summary>
    public static nint Export(string name) =>
        Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out var address) ? address : 0;

    private static nint Load()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var library in libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle))
            {
                return handle;
            }
        }

        return 0;
    }
}
