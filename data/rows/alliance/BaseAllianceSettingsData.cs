/*
 * Settings row offering one scalar and three nullable arrays, so a setting can be single or
 * list-valued.
 */
namespace Varnis.Data;

public sealed class BaseAllianceSettingsData : SettingsData
{
    public double[]? DoubleArray { get; set; }
    public int[]? IntArray { get; set; }
    public long[]? LongArray { get; set; }
    public double Value { get; set; }
}
