namespace Varnis.Client.UI;

/// <summary>How many units of an item still take effect: what is missing over what one unit gives, rounded up.</summary>
public static class UseQuantityCap
{
    /// <summary>None when a unit gives nothing: such an item puts no cap on the quantity rather than dividing by zero.</summary>
    public static long? Of(double missing, int valuePerUnit) => valuePerUnit <= 0 ? null : (long)Math.Ceiling(missing / valuePerUnit);

    /// <summary>The same in single precision, as the VIP points are counted.</summary>
    public static long? OfSingle(float missing, int valuePerUnit) => valuePerUnit <= 0 ? null : (long)MathF.Ceiling(missing / valuePerUnit);
}
