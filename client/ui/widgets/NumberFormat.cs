namespace Varnis.Client.UI.Components;

/// <summary>How a <see cref="NumberBehaviour"/> writes its number: in full, or cut down from 1,000 on (both cut forms alike).</summary>
public enum NumberFormat
{
    Full = 0,
    Cutting0 = 1,
    Cutting1 = 2,
}
