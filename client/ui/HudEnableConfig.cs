using Engine.Objects;

namespace Varnis.Client;

/// <summary>HUD names a window's template carries as plain data.</summary>
public sealed class HudEnableConfig : Component
{
    private List<string> _huds = [];
    private bool _ignore;

    public IReadOnlyList<string> Huds => _huds;

    public bool Ignore => _ignore;

    /// <summary>Sets the carried values (templates only).</summary>
    public void Set(IEnumerable<string> huds, bool ignore)
    {
        _huds = [.. huds];
        _ignore = ignore;
    }
}
