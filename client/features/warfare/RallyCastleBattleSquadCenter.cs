namespace Varnis.Client;

/// <summary>The squads of a castle rally; it also tells whether the player is in a scene where rally notices are shown.</summary>
public sealed class RallyCastleBattleSquadCenter(Rally owner) : RallySquadCenter(owner)
{
    /// <summary>The active sub-scene is the map, the city, or a hero's status or setting screen.</summary>
    public static bool IsPlayInField => SceneSystem.Required.Current?.ActiveSubScene is FieldSubScene or LobbySubScene or HeroStatusSubScene or HeroSettingSubScene;
}
