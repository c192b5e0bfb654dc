using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Finds or places a secret operation's map object and targets it.</summary>
/// <remarks>Argument 0: the mission.</remarks>
public sealed class SecretOperationLookAt : Command
{
    public const string ExpiredKey = "$str_ui_wrong_approach";

    public SecretOperationMission? SecretOperationMission => Arguments is [SecretOperationMission mission, ..] ? mission : null;

    protected override void OnStart()
    {
        if (SecretOperationMission is not { IsExpired: false } mission)
        {
            ClientWindows.Current.ShowMessage(ExpiredKey);
            Cancel();
            return;
        }

        var random = WorldObjectSearchBehaviour.Find()?.Random ?? new Random(MyRandom.Next());
        switch (mission.OperationType)
        {
            case SecretOperationType.Rescue:
                SecretOperationPlacement.LookAtRescueCamp(mission, random);
                break;
            case SecretOperationType.Monster:
                SecretOperationPlacement.LookAtMonster(mission, random);
                break;
        }

        // The targeting took the command's place when it found an object; otherwise this one ends here.
        if (Alive)
        {
            Ok();
        }
    }
}
