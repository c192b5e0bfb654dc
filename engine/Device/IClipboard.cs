namespace Engine.Device;

/// <summary>The system copy buffer of the machine the game runs on.</summary>
public interface IClipboard
{
    /// <summary>The text in the buffer; empty when it holds none.</summary>
    string Text { get; set; }
}
