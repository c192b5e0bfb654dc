namespace Varnis.Client;

/// <summary>The template a window class is built from, inside its layer's folder; read from the class itself only.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class UiPrefabNameAttribute(string prefabPath) : Attribute
{
    public string PrefabPath { get; } = prefabPath;
}
