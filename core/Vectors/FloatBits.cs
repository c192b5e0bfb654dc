namespace Core;

/// <summary>The hash of a float component: its bit pattern, one value for both zeros and for every NaN.</summary>
internal static class FloatBits
{
    public static int Hash(float f) => f == 0f ? 0 : float.IsNaN(f) ? int.MinValue : BitConverter.SingleToInt32Bits(f);
}
