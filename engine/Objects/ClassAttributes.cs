using System.Reflection;

namespace Engine.Objects;

/// <summary>
/// Reads attributes that describe one class only (a window's layer and template): a subclass that does not state
/// its own gets none from its base, whatever the attribute's inheritance setting.
/// </summary>
public static class ClassAttributes
{
    public static T? Own<T>(Type type)
        where T : Attribute => type.GetCustomAttribute<T>(inherit: false);
}
