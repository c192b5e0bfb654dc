namespace Varnis.Client;

/// <summary>A rescue started by the player; the camp's visit does the work, so this command only ends.</summary>
/// <remarks>Argument 0: the mission.</remarks>
public sealed class SecretOperationRescue : Command
{
    public SecretOperationMission? SecretOperationMission => Arguments is [SecretOperationMission mission, ..] ? mission : null;

    protected override void OnStart()
    {
    }
}
