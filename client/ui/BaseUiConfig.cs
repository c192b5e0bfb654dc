using Engine.Objects;

namespace Varnis.Client;

/// <summary>What a window's template asks of the screen while the window is open; values come from the template.</summary>
public sealed class BaseUiConfig : Component
{
    public bool AttachedLordStatus { get; set; }

    public bool AttachedResourceStatus { get; set; }

    public bool HideHudLayer { get; set; }

    public bool HideObjectLayer { get; set; }
}
