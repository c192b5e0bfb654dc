/*
 * Fills in what the base ranking popup leaves open for rankings of players: the text keys for each
 * order type and the id that identifies the user.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One ranking of players, with the player's own row.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordRankPopup : RankListPopup
{
    /// <summary>
    /// Castle, guardian and lord level share one Value key, so only Title tells them apart; a type
    /// without an arm yields null.
    /// </summary>
    protected override (string Value, string Title)? Titles(RankDataRecord.OrderByType type) => type switch
    {
        RankDataRecord.OrderByType.CastleLevel => ("$str_ui_level", "$str_ui_col_castle_level"),
        RankDataRecord.OrderByType.GuardianLevel => ("$str_ui_level", "$str_ui_common_guardian_level"),
        RankDataRecord.OrderByType.HeroesGrade => ("$str_ui_grade", "$str_ui_common_hero_grade"),
        RankDataRecord.OrderByType.KillCount => ("$str_ui_kill_count", "$str_ui_common_individual_kill"),
        RankDataRecord.OrderByType.LordLevel => ("$str_ui_level", "$str_ui_common_lord_level"),
        RankDataRecord.OrderByType.Power => ("$str_ui_power", "$str_ui_common_individual_power"),
        _ => null,
    };

    /// <summary>
    /// Uses the user's own record id, since the ranked targets are players.
    /// </summary>
    protected override long? OwnTarget(User user) => user.Record.InstanceId;
}
