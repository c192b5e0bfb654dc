using System.Numerics;
using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.Tests.UI;

/// <summary>Needs a castle in its slot.</summary>
public sealed class CastleInfoWindow : JournalWindow
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        ParameterCenter.CastleRequired = true;
    }
}

/// <summary>Redraws when a castle is selected on the map.</summary>
public sealed class CastleSelectionWindow : JournalWindow
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        ParameterCenter.SelectedCastleRequired = true;
    }
}

/// <summary>Shown for a monster squad, closed when it is gone; the flag is set twice, as careless windows do.</summary>
public sealed class MonsterSquadWindow : JournalWindow
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        ParameterCenter.BuddyMonsterSquadRequired = true;
        ParameterCenter.BuddyMonsterSquadRequired = true;
    }
}

/// <summary>Shows the player's gold against a price.</summary>
public sealed class GoldWindow : JournalWindow
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        PointCenter.MyGoldRequired = true;
    }
}

/// <summary>A city building on the map, as fixed building and as building of either kind.</summary>
public sealed class BuildingBuddy(Building building) : IBuddyBuilding, IBuddySuperBuilding
{
    public bool Valid => true;

    public Vector3 BuddyPosition => Vector3.Zero;

    public Building Value => building;

    public SuperBuilding SuperBuilding => building;
}

public sealed class MonsterSquadBuddy(MonsterSquad squad) : IBuddyMonsterSquad
{
    public bool Valid => true;

    public Vector3 BuddyPosition => Vector3.Zero;

    public MonsterSquad Value => squad;
}

public sealed class TileBuddy(Tile tile) : IBuddyTile
{
    public bool Valid => true;

    public Vector3 BuddyPosition => Vector3.Zero;

    public Tile Value => tile;
}

/// <summary>A movable building on the map.</summary>
public sealed class MovableBuddy(SuperBuilding building) : IBuddySuperBuilding
{
    public bool Valid => true;

    public Vector3 BuddyPosition => Vector3.Zero;

    public SuperBuilding SuperBuilding => building;
}
