using Core;

namespace Varnis.Client;

/// <summary>What the registry does to every record manager at once.</summary>
public interface IRecordManager
{
    void Initialize(IReporter? reporter);

    void Reset();

    /// <summary>Announces what changed since the last publishing.</summary>
    void Shout();
}
