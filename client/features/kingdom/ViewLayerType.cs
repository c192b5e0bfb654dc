namespace Varnis.Client;

/// <summary>The zoom layers of the kingdom map.</summary>
public enum ViewLayerType
{
    Layer1 = 0,
    Layer2 = 1,
    Layer3 = 2,
}
