namespace Varnis.Client;

/// <summary>Hands over a resource path its holder computes when asked.</summary>
public interface IPathHolder
{
    string SomePath { get; }
}
