using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A plain ranking row of an alliance: its position and name, and no points.</summary>
public sealed class AllianceRankingEntity : SubUiBehaviour
{
    public const string NameText = "sys_alliance_name_txt";
    public const string PointText = "sys_alliance_point_txt";

    public Alliance? Alliance { get; set; }

    public int Rank { get; set; }

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        OnUpdate += () =>
        {
            SetLabelPlainText(NameText, string.Format(CultureInfo.CurrentCulture, "{0}. {1}", Rank, Alliance?.Name.Name));
            SetLabelText(PointText, "0");
        };
    }
}
