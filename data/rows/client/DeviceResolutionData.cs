/*
 * Row giving a named device its resolution and whether that is fixed.
 */
namespace Varnis.Data;

public sealed class DeviceResolutionData : BaseData
{
    public string? DeviceName { get; set; }
    public bool FixResolution { get; set; }
    public int Height { get; set; }
    public int Width { get; set; }
}
