using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The developer panel that tunes the map's touch gestures; while one exists, the map's zoom controllers read their
/// zoom speed and resistance from it.
/// </summary>
public sealed class TouchTest : Behaviour
{
    /// <summary>The live panel, none when no panel is open; one that is being destroyed counts as none.</summary>
    public static TouchTest? Instance => SceneObject.FindFirstOfType<TouchTest>() is { } panel && panel.IsAlive() ? panel : null;

    /// <summary>The first slider: the zoom speed; 1 without a panel.</summary>
    public static float ZoomSpeed => Instance?.ZoomSpeedSlider ?? 1f;

    /// <summary>The second slider: the resistance beyond the zoom limits; 1 without a panel.</summary>
    public static float TiltValue => Instance?.TiltSlider ?? 1f;

    public float ZoomSpeedSlider { get; set; } = 1f;

    public float TiltSlider { get; set; } = 1f;
}
