using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Takes the troops the hospital has finished treating.</summary>
/// <remarks>Argument 0: the hospital.</remarks>
public sealed class TroopTreatmentCompletion : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Hospital hospital, ..])
        {
            Logger.WriteWarningLine("NO HOSPITAL.");
            Cancel();
            return;
        }

        SendAndWait(
            new TreatmentTroopCompletion(),
            () =>
            {
                GameStateHelper.EndHospital(hospital);
                Ok();
            },
            () =>
            {
                // The request failed: the treatment stands as it was.
                GameStateHelper.DoHospital(hospital);
                CancelWithFailMessage();
            },
            CancelWithFailMessage);
    }
}
