using Core;

namespace Varnis.Client;

/// <summary>The timer help requests the local player can answer.</summary>
public sealed class UserAllianceTimerHelpCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<AllianceTimerHelp> All => Managers.AllianceTimerHelpManager.All.Where(static help => help.CanHelp);

    public bool ExistHelp => All.Any();

    /// <summary>The number of requests for a badge: more than nine read "9+".</summary>
    public string CountText => All.Count() is var count && count > 9 ? "9+" : count.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);
}
