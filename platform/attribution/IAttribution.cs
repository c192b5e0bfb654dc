namespace Varnis.Platform;

/// <summary>The install-attribution service: named marketing events with text parameters.</summary>
public interface IAttribution
{
    void Send(string eventName, IReadOnlyDictionary<string, string> parameters);
}
