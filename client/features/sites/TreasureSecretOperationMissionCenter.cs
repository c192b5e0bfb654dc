namespace Varnis.Client;

/// <summary>The secret-operation mission a rescue camp belongs to; none for an ordinary site.</summary>
public sealed class TreasureSecretOperationMissionCenter
{
    public SecretOperationMission? SecretOperationMission { get; private set; }

    public bool IsSecretOperation => SecretOperationMission is not null;

    public void SetSecretOperationMission(SecretOperationMission? mission) => SecretOperationMission = mission;
}
