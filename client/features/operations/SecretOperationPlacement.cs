namespace Varnis.Client;

/// <summary>
/// Finds a secret operation's map object, placing it first on a free tile near the player's castle when it has
/// none and no march is on the mission, and targets it. The last candidate tile is drawn only when it is alone.
/// </summary>
public static class SecretOperationPlacement
{
    public const string NoTileKey = WorldObjectSearchBehaviour.NoMonsterKey;

    /// <summary>Targets the mission's monster, placing it first when needed; false when there is none to target.</summary>
    public static bool LookAtMonster(SecretOperationMission mission, Random random)
    {
        var center = mission.MonsterSquadCenter;
        if (center.SecretOperationMonsterSquad is not { } monster)
        {
            if (mission.Record.HeroSquadInstanceId != 0 || Draw(random) is not { } hex
                || center.CreateSecretOperationMonster(mission.Record.ExpireTime, hex) is not { } made)
            {
                return false;
            }

            made.SecretOperationMissionCenter.SetSecretOperationMission(mission);
            monster = made;
        }

        CommandSystem.Required.ForcedPlay<MonsterTargeting>(monster);
        return true;
    }

    /// <summary>Targets the mission's rescue camp, placing it first when needed; false when there is none to target.</summary>
    public static bool LookAtRescueCamp(SecretOperationMission mission, Random random)
    {
        var center = mission.RescueCampCenter;
        if (center.SecretOperationRescueCamp is not { } camp)
        {
            if (mission.Record.HeroSquadInstanceId != 0 || Draw(random) is not { } hex
                || center.CreateSecretOperationRescueCamp(mission.Record.ExpireTime, hex) is not { } made)
            {
                return false;
            }

            made.SecretOperationMissionCenter.SetSecretOperationMission(mission);
            camp = made;
        }

        CommandSystem.Required.ForcedPlay<TreasureTargeting>(camp);
        return true;
    }

    /// <summary>A free tile on the map near the castle, or none after telling the player so.</summary>
    private static Shared.HexLibrary.Hex? Draw(Random random)
    {
        var tiles = WorldObjectSearchBehaviour.CandidateTiles();
        if (tiles.Count == 0)
        {
            ClientWindows.Current.ShowMessage(NoTileKey);
            return null;
        }

        return tiles[random.Next(Math.Max(1, tiles.Count - 1))];
    }
}
