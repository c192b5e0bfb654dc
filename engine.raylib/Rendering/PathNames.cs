using System.Runtime.CompilerServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The last part of a resource path, the name a placeholder shows, kept for each path: the labels are drawn every
/// frame, and cutting the name out anew would make a string each time.
/// </summary>
internal sealed class PathNames
{
    private readonly ConditionalWeakTable<string, string> _names = [];

    public string Of(string path) => _names.GetValue(path, static whole => whole[(whole.LastIndexOf('/') + 1)..]);
}
