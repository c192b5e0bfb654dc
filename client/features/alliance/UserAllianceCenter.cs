using Core;

namespace Varnis.Client;

/// <summary>A player's alliance and the red dots of the alliance button, each recomputed on every read.</summary>
public sealed class UserAllianceCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private long _previousAllianceInstanceId = owner.Record.AllianceInstanceId;

    /// <summary>Checks the owner's alliance against the one last seen and remembers it: the alliance left when it changed, else none.</summary>
    public long? UpdateAllianceChanged()
    {
        var previous = _previousAllianceInstanceId;
        if (AllianceInstanceId == previous)
        {
            return null;
        }

        _previousAllianceInstanceId = AllianceInstanceId;
        return previous;
    }

    /// <summary>The player's alliance id; 0 for none.</summary>
    public long AllianceInstanceId => Owner.Record.AllianceInstanceId;

    public bool Join => AllianceInstanceId != 0;

    /// <summary>The player's alliance, or none without one or while the client does not hold it.</summary>
    public Alliance? Active => Join ? Managers.AllianceManager.FindByInstanceId(AllianceInstanceId) : null;

    public bool AllianceBoxRedDot => Owner.AllianceBoxCenter.RedDotCount > 0;

    /// <summary>The alliance has buildings of a kind it could put up now.</summary>
    public bool BuildingRedDot => BuildingRedDotCount > 0;

    public bool HelpRedDot => Owner.AllianceTimerHelpCenter.ExistHelp;

    /// <summary>The member's donation chances are full.</summary>
    public bool TechnologyRedDot => Owner.AllianceMemberCenter.Active is not null && Owner.AllianceMemberCenter.FullDonationCount;

    /// <summary>A march of the watched battles is under way.</summary>
    public bool WarRedDot => LoginInfoSystem.Required.Watcher?.WatchingBattleHeroSquads.Any() == true;

    /// <summary>Someone waits for permission to join.</summary>
    public bool MemberRedDot => Active is { } alliance && alliance.AllianceMemberCenter.R0Count > 0;

    public bool CommonRedDot => BuildingRedDot || HelpRedDot || TechnologyRedDot || WarRedDot || AllianceBoxRedDot;

    public int BuildingRedDotCount => Active?.AllianceBuildingCenter.BuildableCount ?? 0;

    public int AllianceBoxRedDotCount => Owner.AllianceBoxCenter.RedDotCount;

    public int AllianceRedDotCount =>
        BuildingRedDotCount
        + Owner.AllianceTimerHelpCenter.All.Count()
        + Owner.AllianceMemberCenter.DonationCount
        + AllianceBoxRedDotCount
        + (Active?.AllianceMemberCenter.R0Count ?? 0);
}
