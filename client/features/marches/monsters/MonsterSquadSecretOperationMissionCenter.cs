namespace Varnis.Client;

/// <summary>The secret operation mission a squad was placed for by the client, or none.</summary>
public sealed class MonsterSquadSecretOperationMissionCenter
{
    public SecretOperationMission? SecretOperationMission { get; private set; }

    public bool IsSecretOperation => SecretOperationMission is not null;

    public bool Valid => SecretOperationMission is { IsExpired: false };

    public void SetSecretOperationMission(SecretOperationMission? mission) => SecretOperationMission = mission;
}
