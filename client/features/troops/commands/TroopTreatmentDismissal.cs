using System.Globalization;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Dismisses wounded soldiers: they are given up instead of treated.</summary>
/// <remarks>Arguments: the hospital, the troops with their quantities.</remarks>
public sealed class TroopTreatmentDismissal : HospitalJobCommand
{
    protected override Packet Request(Hospital hospital) => new TreatmentTroopDismissal { Records = Records ?? [] };

    protected override void Succeeded(Hospital hospital)
    {
        var count = (Records ?? []).Sum(static record => (long)record.Quantity);
        ClientWindows.Current.ShowMessage(NoticeText.Fill(LocaleStringSystem.Text("$str_ui_toast_wounded_dismissed"), [count.ToString("N0", CultureInfo.CurrentCulture)]));
        GameStateHelper.EndHospital(hospital);
    }

    protected override void Failed(Hospital hospital) => GameStateHelper.BeginHospital(hospital);
}
