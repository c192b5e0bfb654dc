using System.Globalization;
using Core;

namespace Varnis.Client;

/// <summary>The guardian's place on the map's tiles; it holds its owner and its logger and offers nothing yet.</summary>
public sealed class GuardianTileCenter(Guardian owner, IReporter? reporter)
{
    public Guardian Owner { get; } = owner;

    public Logging Logger { get; } = new(string.Format(CultureInfo.InvariantCulture, "{0}:{1}", owner.Record.InstanceId, nameof(GuardianTileCenter)), reporter);
}
