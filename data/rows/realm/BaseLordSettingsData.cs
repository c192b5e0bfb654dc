/*
 * Offers a setting's value as a number, a text or an array; the text and arrays may be null.
 */
namespace Varnis.Data;

public sealed class BaseLordSettingsData : SettingsData
{
    public float[]? FloatArray { get; set; }
    public int[]? IntArray { get; set; }
    public long[]? LongArray { get; set; }
    public string? StrValue { get; set; }
    public double Value { get; set; }
}
