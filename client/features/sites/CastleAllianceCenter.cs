namespace Varnis.Client;

/// <summary>
/// The alliance of the castle's owner, and the announcement of its joining and leaving: the owner's alliance id is
/// compared with the one announced last, which starts at none, so a castle whose owner is in an alliance announces
/// the joining when it first begins.
/// </summary>
public sealed class CastleAllianceCenter(Castle owner)
{
    private long _previousAllianceInstanceId;

    public event Action<Castle>? OnAllianceJoined;

    public event Action<Castle>? OnAllianceLeaved;

    public Alliance? Active => owner.UserCenter.Active is { } user ? GameManager.Required.Managers.AllianceManager.FindByInstanceId(user.Record.AllianceInstanceId) : null;

    public void Begin() => UpdateAlliance();

    /// <summary>Announces a changed alliance of the owner; an owner not known yet changes nothing.</summary>
    public void UpdateAlliance()
    {
        if (owner.UserCenter.Active is not { } user)
        {
            return;
        }

        var alliance = user.Record.AllianceInstanceId;
        if (alliance == _previousAllianceInstanceId)
        {
            return;
        }

        _previousAllianceInstanceId = alliance;
        (alliance != 0 ? OnAllianceJoined : OnAllianceLeaved)?.Invoke(owner);
    }

    /// <summary>Announces the joining again (the alliance's mark has just arrived) without changing what was announced.</summary>
    public void ForceUpdate()
    {
        if (owner.UserCenter.AllianceInstanceId != 0)
        {
            OnAllianceJoined?.Invoke(owner);
        }
    }
}
