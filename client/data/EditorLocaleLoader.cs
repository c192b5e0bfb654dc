using Engine.Content;

namespace Varnis.Client;

/// <summary>Where an editor would hand over a locale text asset of its own; this engine has no editor, so there is none.</summary>
public static class EditorLocaleLoader
{
    public static TextAsset? Load(string path) => null;
}
