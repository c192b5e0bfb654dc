namespace Varnis.Client;

/// <summary>
/// The last link of the data loader's chains, where an editor would hand over its own copy of a table. This engine
/// has no editor, so the link gives nothing in every build.
/// </summary>
public static class EditorDataLoader
{
    public static byte[]? Load(string path) => null;
}
