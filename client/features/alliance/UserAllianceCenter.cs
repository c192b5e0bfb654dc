using Core;

namespace Varnis.Client;

/// <summary>
/// A player's alliance and the red dots of the alliance button, each recomputed on every read. The building, war and
/// box dots are not part of the common dot here: the alliance buildings, the battle watcher and the box center that
/// answer them are not kept by this client yet.
/// </summary>
public sealed class UserAllianceCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's alliance id; 0 for none.</summary>
    public long AllianceInstanceId => Owner.Record.AllianceInstanceId;

    public bool Join => AllianceInstanceId != 0;

    /// <summary>The player's alliance, or none without one or while the client does not hold it.</summary>
    public Alliance? Active => Join ? Managers.AllianceManager.FindByInstanceId(AllianceInstanceId) : null;

    public bool HelpRedDot => Owner.AllianceTimerHelpCenter.ExistHelp;

    /// <summary>The member's donation chances are full.</summary>
    public bool TechnologyRedDot => Owner.AllianceMemberCenter.Active is not null && Owner.AllianceMemberCenter.FullDonationCount;

    /// <summary>Someone waits for permission to join.</summary>
    public bool MemberRedDot => Active is { } alliance && alliance.AllianceMemberCenter.R0Count > 0;

    public bool CommonRedDot => HelpRedDot || TechnologyRedDot;
}
