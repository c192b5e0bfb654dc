using System.Globalization;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// One ranking of players: its first rows and the player's own row. The own row is asked for once per opening when
/// the client does not hold it yet.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordRankPopup : MainUiBehaviour
{
    public const int Rows = 10;
    public const string Mine = "sys_my_rank";
    public const string TitleText = "sys_popup_title";
    public const string ValueTitleText = "sys_value_title_txt";

    private bool _askedOwn;

    public static string RowName(int row) => "sys_rank_" + row;

    public static string RankText(string row) => row + "_rank_txt";

    public static string NameText(string row) => row + "_name_txt";

    public static string KingdomText(string row) => row + "_kingdom_txt";

    public static string ValueText(string row) => row + "_value_txt";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.RankListening = true;
        Listener.UserListening = true;
        OnActivated += () =>
        {
            _askedOwn = false;
            return true;
        };
        OnUpdate += Redraw;
    }

    private static (string Value, string Title)? Titles(RankDataRecord.OrderByType type) => type switch
    {
        RankDataRecord.OrderByType.CastleLevel => ("$str_ui_level", "$str_ui_col_castle_level"),
        RankDataRecord.OrderByType.GuardianLevel => ("$str_ui_level", "$str_ui_common_guardian_level"),
        RankDataRecord.OrderByType.HeroesGrade => ("$str_ui_grade", "$str_ui_common_hero_grade"),
        RankDataRecord.OrderByType.KillCount => ("$str_ui_kill_count", "$str_ui_common_individual_kill"),
        RankDataRecord.OrderByType.LordLevel => ("$str_ui_level", "$str_ui_common_lord_level"),
        RankDataRecord.OrderByType.Power => ("$str_ui_power", "$str_ui_common_individual_power"),
        _ => null,
    };

    private void Redraw()
    {
        if (GameManager.Instance?.Managers is not { } managers || ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var type = UiParameterContainer.CurrentRankType;
        if (Titles(type) is { } titles)
        {
            SetLabelLocalString(ValueTitleText, titles.Value);
            SetLabelLocalString(TitleText, titles.Title);
        }

        var kingdom = UiParameterContainer.KingdomRank ? user.KingdomCenter.Active?.Record.Number ?? 0 : 0;
        var ranks = managers.RankManager;
        for (var row = 0; row < Rows; row++)
        {
            // A missing position is asked for by the rank manager itself.
            Draw(RowName(row), ranks.FindByRank(type, row + 1, kingdom), managers, global: kingdom == 0);
        }

        var own = ranks.FindByTargetIdAndOrderType(user.Record.InstanceId, type);
        if (own is null && !_askedOwn)
        {
            _askedOwn = true;
            PlayCommand<Commands.UserRank>(null, null, type, !UiParameterContainer.KingdomRank);
        }

        Draw(Mine, own, managers, global: false);
    }

    private void Draw(string row, Rank? rank, Managers managers, bool global)
    {
        SetActive(row + "_kingdom_icon", global && rank is not null);
        SetLabelText(RankText(row), RankTexts.Position(rank?.Record.Rank));
        if (rank is null)
        {
            SetLabelText(NameText(row), string.Empty);
            SetLabelText(KingdomText(row), "-");
            SetLabelText(ValueText(row), string.Empty);
            return;
        }

        SetLabelPlainText(NameText(row), managers.UserManager.FindByInstanceId(rank.Record.TargetInstanceId)?.Record.NickName ?? string.Empty);
        SetLabelText(KingdomText(row), "K" + rank.Record.TargetKingdomNumber.ToString(CultureInfo.CurrentCulture));
        SetLabelText(ValueText(row), rank.Record.Value.ToString("N0", CultureInfo.CurrentCulture));
    }
}
