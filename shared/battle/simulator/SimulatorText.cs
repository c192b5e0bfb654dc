using System.Globalization;

namespace Varnis.Shared.BattleSimulator;

/// <summary>The number forms of the simulator's log lines.</summary>
internal static class SimulatorText
{
    public static string Durability(float intake, float total) =>
        string.Format(CultureInfo.CurrentCulture, "{0,8:#,###} / {1,8:#,###}", intake, total);
}
