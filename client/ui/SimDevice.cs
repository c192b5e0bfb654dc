namespace Varnis.Client.Behaviours;

/// <summary>A phone with a notch whose safe area the editor pretends to have.</summary>
public enum SimDevice
{
    None = 0,
    iPhoneX = 1,
    iPhoneXsMax = 2,
    Pixel3XL_LSL = 3,
    Pixel3XL_LSR = 4,
}
