namespace Varnis.Client;

/// <summary>A gain of load experience.</summary>
public sealed class LoadExpChangeInfo
{
    public long GainLoadExp { get; set; }
}
