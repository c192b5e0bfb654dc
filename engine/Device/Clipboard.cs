using Engine.Loop;

namespace Engine.Device;

/// <summary>The copy buffer of the current instance: the host's, a buffer of the process's own headless.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => EngineInstance.Current.Devices.Clipboard.Text;
        set => EngineInstance.Current.Devices.Clipboard.Text = value;
    }
}
