namespace Varnis.Client.UI.Components;

/// <summary>How a <see cref="NumberCounter"/> writes its counting value.</summary>
public enum OutputStyle
{
    Number = 0,
    Plain = 1,
    Quantity = 2,
}
