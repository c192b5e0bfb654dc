namespace Varnis.Client;

/// <summary>The secret-operation mission a rescue camp belongs to; none for an ordinary site.</summary>
public sealed class TreasureSecretOperationMissionCenter
{
    private SecretOperationMission? _secretOperationMission;

    public SecretOperationMission? SecretOperationMission { get => _secretOperationMission; private set => _secretOperationMission = value; }

    public bool IsSecretOperation => SecretOperationMission is not null;

    public bool Valid => SecretOperationMission is { IsExpired: false };

    /// <summary>The action points a visit to the camp costs: those of the mission's rescue camp row.</summary>
    public int ActionPointCost => SecretOperationMission?.RescueCampCenter.Data?.ActionPoint ?? 0;

    public void SetSecretOperationMission(SecretOperationMission? mission) => SecretOperationMission = mission;
}
