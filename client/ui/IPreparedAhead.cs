using System.Collections;

namespace Varnis.Client;

/// <summary>
/// A window whose first opening has work that can be done while it waits closed in its pool, as every opening after
/// the first finds it done: the registry runs it right after building the window ahead.
/// </summary>
public interface IPreparedAhead
{
    /// <summary>Does that work, yielding whenever <paramref name="frameBudget"/> is spent; stops once the window opens.</summary>
    IEnumerator PrepareAhead(TimeSpan frameBudget);
}
