namespace Engine.UI.Rendering;

/// <summary>What a <see cref="KeptDrawList"/> refresh found.</summary>
public enum DrawListChange
{
    /// <summary>The items are those of the last refresh.</summary>
    None,

    /// <summary>The same graphics in the same places; only how some look changed (<see cref="KeptDrawList.Restyled"/>).</summary>
    Restyled,

    /// <summary>The list was made again.</summary>
    Rebuilt,
}
