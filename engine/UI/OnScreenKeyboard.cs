namespace Engine.UI;

/// <summary>The device's on-screen keyboard: shown while an input field is being edited, where the device has one.</summary>
public static class OnScreenKeyboard
{
    /// <summary>Whether the device has an on-screen keyboard; the host says so (false on a desktop).</summary>
    public static bool IsSupported
    {
        get => UiWorld.Current.KeyboardSupported;
        set => UiWorld.Current.KeyboardSupported = value;
    }

    public static bool IsVisible
    {
        get => UiWorld.Current.KeyboardVisible;
        internal set => UiWorld.Current.KeyboardVisible = value;
    }
}
