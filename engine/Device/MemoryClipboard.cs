namespace Engine.Device;

/// <summary>A copy buffer of the process's own, for headless runs: nothing leaves the process.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }
}
