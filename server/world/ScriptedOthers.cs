using Varnis.Data;

namespace Varnis.StandInServer;

/// <summary>
/// The marches the world's other players send that are not attacks: an ally's reinforcement and cart to the sample
/// castle, a gatherer at a site near it, hunters passing it by, a scout of the sample castle and the allies' rallies. A test or the demo asks for one, or the
/// ally's visits come by themselves every so often; each leaves at the next request.
/// </summary>
internal sealed class ScriptedOthers
{
    public SampleMarches Marches { get; } = new();

    /// <summary>The marches asked for and not yet sent, by purpose, in the order asked.</summary>
    public Queue<SchedulePlayPurposeType> Asked { get; } = new();

    /// <summary>How often the nearest ally sends a visit by itself, a reinforcement and a cart by turns; none when null.</summary>
    public TimeSpan? VisitEvery { get; set; }

    /// <summary>When the next visit of <see cref="VisitEvery"/> leaves; set at the first request.</summary>
    public DateTime? NextVisit { get; set; }

    /// <summary>The next visit of <see cref="VisitEvery"/> is a cart (else a reinforcement).</summary>
    public bool CartNext { get; set; }

    /// <summary>How often the nearest other player sends hunters past the sample castle; never when null.</summary>
    public TimeSpan? PassersByEvery { get; set; }

    /// <summary>When the next passer-by of <see cref="PassersByEvery"/> leaves; set at the first request.</summary>
    public DateTime? NextPasser { get; set; }

    /// <summary>The passer-by last sent; another leaves only once it is no longer on its way.</summary>
    public SampleMarch? Passer { get; set; }

    /// <summary>How long the rallies the allies lead by themselves gather; they lead none when null.</summary>
    public TimeSpan? RallyGathering { get; set; }

    /// <summary>How long an ally's reinforcement stays at the sample castle before it goes home.</summary>
    public TimeSpan ReinforcementStay { get; set; } = Answers.OthersScript.ReinforcementStay;
}
