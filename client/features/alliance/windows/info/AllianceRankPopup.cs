using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One ranking of alliances, with the row of the player's alliance while the player has one.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceRankPopup : RankListPopup
{
    protected override (string Value, string Title)? Titles(RankDataRecord.OrderByType type) => type switch
    {
        RankDataRecord.OrderByType.AlliancePower => ("$str_ui_power", "$str_ui_common_alliance_power"),
        RankDataRecord.OrderByType.AllianceKillCount => ("$str_ui_kill_count", "$str_ui_common_alliance_kill"),
        _ => null,
    };

    protected override long? OwnTarget(User user) => user.Record.AllianceInstanceId is var id and not 0 ? id : null;

    /// <summary>Opens the ranking of that type, in the kingdom or world-wide.</summary>
    public static void Open(RankDataRecord.OrderByType type, bool kingdom)
    {
        UiParameterContainer.CurrentRankType = type;
        UiParameterContainer.KingdomRank = kingdom;
        UiSystem.Required.Open<AllianceRankPopup>();
    }
}
