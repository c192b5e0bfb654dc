using Engine.Graphics;

namespace Engine.Inputs;

/// <summary>The screen's facts as the host reports them.</summary>
public static class Screen
{
    /// <summary>A <see cref="SleepTimeout"/>: the screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/>: the device's own setting decides (the desktop's always does).</summary>
    public const int SystemSettingSleep = -2;

    private static InputState State => InputState.Current;

    public static int Width => State.ScreenWidth;

    public static int Height => State.ScreenHeight;

    /// <summary>Dots per inch; 0 when the device does not know.</summary>
    public static float Dpi => State.Dpi;

    public static Rect SafeArea => State.SafeArea;

    public static ScreenOrientation Orientation => State.Orientation;

    public static bool FullScreen => State.FullScreen;

    public static bool KeyboardVisible
    {
        get => State.KeyboardVisible;
        set => State.KeyboardVisible = value;
    }

    public static int SleepTimeout
    {
        get => State.SleepTimeout;
        set => State.SleepTimeout = value;
    }

    public static void SetResolution(int width, int height, bool fullScreen) => State.RequestResolution(width, height, fullScreen);
}
