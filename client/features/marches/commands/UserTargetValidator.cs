namespace Varnis.Client;

/// <summary>
/// Whether a map object counts as one player's target: another player's object outside the player's alliance, and
/// for alliance buildings a building of another alliance or one of the player's own that only other alliances hold.
/// An owner whose record the client has not loaded counts as outside the player's alliance: the server decides.
/// </summary>
public sealed class UserTargetValidator(User owner)
{
    public bool CanTarget(Castle? castle) => castle is not null && CanTarget(castle.Record.UserInstanceId, castle.UserCenter.Active);

    public bool CanTarget(HeroSquad? heroSquad) => heroSquad is not null && CanTarget(heroSquad.Record.UserInstanceId, heroSquad.UserCenter.Active);

    public bool CanTarget(Outpost? outpost) => outpost is not null && CanTarget(outpost.Record.UserInstanceId, FindUser(outpost.Record.UserInstanceId));

    /// <summary>A castle that may be fought now: a target whose shield has run out (an end at this moment counts as run out).</summary>
    public bool CanTargetingState(Castle? castle) => CanTarget(castle) && castle!.Record.ShieldExpireTime <= TimeHelper.UtcNow;

    /// <exception cref="ClientException">The building is missing, the player has no alliance, or the building is the alliance's own and none of another alliance holds it.</exception>
    public bool EnsureTarget(AllianceBuilding? allianceBuilding)
    {
        if (allianceBuilding is null)
        {
            throw new ClientException(ClientExceptionCode.Null, "$str_ui_no_target");
        }

        var alliance = owner.Record.AllianceInstanceId;
        if (alliance == 0)
        {
            throw new ClientException(ClientExceptionCode.NotInTeam, "$str_ui_toast_unable_alliancemovement_alliance_sign_up");
        }

        if (allianceBuilding.Record.AllianceInstanceId != alliance)
        {
            return true;
        }

        // The marches at an alliance building are those whose target is its tile.
        var holders = GameManager.Required.Managers.HeroSquadManager.FindAllByHex(allianceBuilding.Record.Hex).ToList();
        if (holders.Count > 0 && holders.All(squad => squad.UserCenter.Active?.Record.AllianceInstanceId != alliance))
        {
            return true;
        }

        throw new ClientException(ClientExceptionCode.SameTeam, "$str_ui_toast_myalliance_no_attack");
    }

    public bool CanTarget(AllianceBuilding? allianceBuilding)
    {
        try
        {
            return EnsureTarget(allianceBuilding);
        }
        catch (ClientException)
        {
            return false;
        }
    }

    /// <summary>As <see cref="EnsureTarget"/>, telling the player why not with the error sound and a notice.</summary>
    public bool EnsureTargetAndMessage(AllianceBuilding? allianceBuilding)
    {
        try
        {
            return EnsureTarget(allianceBuilding);
        }
        catch (ClientException exception)
        {
            AudioSystem.Required.PlaySfx("audio/sfx/alert/error");
            ClientWindows.Current.ShowMessage(exception.Text);
            return false;
        }
    }

    private bool CanTarget(long objectOwnerId, User? objectOwner)
    {
        if (objectOwnerId == owner.Record.InstanceId)
        {
            return false;
        }

        var alliance = owner.Record.AllianceInstanceId;
        return alliance == 0 || objectOwner?.Record.AllianceInstanceId != alliance;
    }

    private static User? FindUser(long userInstanceId) => GameManager.Required.Managers.UserManager.FindByInstanceId(userInstanceId);
}
