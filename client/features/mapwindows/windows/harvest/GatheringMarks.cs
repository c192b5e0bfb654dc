namespace Varnis.Client.UI;

/// <summary>
/// Whose gathering march a marker shows: "sys_ally" for a march of the player's alliance (the player's own too when
/// the player has one), "sys_me" for the player's own, "sys_enemy" for any other.
/// </summary>
public static class GatheringMarks
{
    public const string AllyMark = "sys_ally";
    public const string MeMark = "sys_me";
    public const string EnemyMark = "sys_enemy";

    public static void Show(UiBehaviour marker, HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(marker);
        ArgumentNullException.ThrowIfNull(march);
        var owner = GameManager.Required.Managers.UserManager.FindByInstanceId(march.Record.UserInstanceId);
        var ally = owner is { Record.AllianceInstanceId: not 0 } && GameManager.Required.Managers.UserManager.CheckSameAlliance(owner.Record.AllianceInstanceId);
        marker.SetActive(AllyMark, ally);
        marker.SetActive(MeMark, march.Mine);
        marker.SetActive(EnemyMark, !ally && !march.Mine);
    }
}
