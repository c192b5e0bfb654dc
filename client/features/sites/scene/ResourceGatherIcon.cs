using Engine.Objects;

namespace Varnis.Client;

/// <summary>The marker over a gathered resource site: one of its three marks tells whose march gathers it.</summary>
public sealed class ResourceGatherIcon : Behaviour
{
    public const string AllyName = "_ally";
    public const string EnemyName = "_enemy";
    public const string MeName = "_me";

    public TeamType Team { get; private set; } = TeamType.None;

    public void SetIcon(TeamType team)
    {
        Team = team;
        Show(AllyName, team == TeamType.Ally);
        Show(EnemyName, team is TeamType.Enemy or TeamType.Neutrality);
        Show(MeName, team == TeamType.Me);
    }

    private void Show(string name, bool shown) => SceneObject.Find(name)?.SetActive(shown);
}
