using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// The marches the world's other players send that are not attacks: an ally's reinforcement and cart to the sample
/// castle, and a gatherer at a site near it. A test or the demo asks for one; it leaves at the next request.
/// </summary>
internal sealed class ScriptedOthers
{
    public SampleMarches Marches { get; } = new();

    /// <summary>The marches asked for and not yet sent, by purpose, in the order asked.</summary>
    public Queue<SchedulePlayPurposeType> Asked { get; } = new();
}
