namespace Varnis.Client;

/// <summary>A release build has no touch-tuning panel: the cameras keep their own zoom speed and resistance.</summary>
public sealed class TouchTest
{
    private TouchTest()
    {
    }

    public static TouchTest? Instance => null;

    public static float ZoomSpeed => 1f;

    public static float TiltValue => 1f;
}
