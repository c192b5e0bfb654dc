using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// One ranking of players: a row per held position, in order, and the player's own row. The ranking and the own row
/// are each asked for at most once per opening when the client does not hold them.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordRankPopup : MainUiBehaviour
{
    public const string ScrollViewName = "sys_scroll_view";
    public const string ListName = "sys_list";
    public const string Mine = "sys_my_rank";
    public const string TitleText = "sys_popup_title";
    public const string ValueTitleText = "sys_value_title_txt";

    private bool _askedOwn;
    private RankEntryMaster? _master;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMarkListening = true;
        Listener.RankListening = true;
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnShutdown += () => List.Clear<RankEntry>(ListName);
    }

    /// <summary>The kingdom the shown ranking belongs to: the player's own for a kingdom ranking, else 0 (the world).</summary>
    public static int Kingdom(User user) => UiParameterContainer.KingdomRank ? user.KingdomCenter.Active?.Record.Number ?? 0 : 0;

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

    private bool Activate()
    {
        _askedOwn = false;
        _master = null;
        SetVerticalNormalizedPosition(ScrollViewName, 1f);
        if (ParameterCenter.MyUser is { } user)
        {
            // Asks for the ranking when its first place is not held; the rank manager keeps the ask to one per ranking.
            GameManager.Instance?.Managers.RankManager.FindByRank(UiParameterContainer.CurrentRankType, 1, Kingdom(user));
        }

        return true;
    }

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

        _master ??= new RankEntryMaster(type, Kingdom(user));
        List.UpdateEntries(ListName, _master);
        List.Sort<RankEntry>(ListName, static rows => rows.OrderBy(static row => row.Rank?.Record.Rank ?? int.MaxValue));

        var own = managers.RankManager.FindByTargetIdAndOrderType(user.Record.InstanceId, type);
        if (own is null && !_askedOwn)
        {
            _askedOwn = true;
            PlayCommand<Commands.UserRank>(null, null, type, !UiParameterContainer.KingdomRank);
        }

        if (Find<RankEntry>(Mine) is { } mine)
        {
            mine.Rank = own;
            mine.Global = false;
            mine.Open();
        }
    }
}
