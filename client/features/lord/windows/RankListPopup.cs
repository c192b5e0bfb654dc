using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// One ranking: a row per held position, in order, and a row of the player's own entry (the player or the player's
/// alliance). The ranking and the own entry are each asked for at most once per opening and ranking type when the
/// client does not hold them.
/// </summary>
public abstract class RankListPopup : MainUiBehaviour
{
    public const string ScrollViewName = "sys_scroll_view";
    public const string ListName = "sys_list";
    public const string Mine = "sys_my_rank";
    public const string TitleText = "sys_popup_title";
    public const string ValueTitleText = "sys_value_title_txt";
    public const string NameTitleText = "sys_name_title_txt";

    private readonly HashSet<RankDataRecord.OrderByType> _askedOwn = [];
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

    /// <summary>The value column's and the window's title keys for a type; none leaves both as they are.</summary>
    protected abstract (string Value, string Title)? Titles(RankDataRecord.OrderByType type);

    /// <summary>Whose entry the own row shows: the player's or the player's alliance's id; none hides the row.</summary>
    protected abstract long? OwnTarget(User user);

    private bool Activate()
    {
        _askedOwn.Clear();
        _master = null;
        SetVerticalNormalizedPosition(ScrollViewName, 1f);
        if (ParameterCenter.MyUser is { } user)
        {
            // Asks for the ranking when its first place is not held; the rank manager keeps the ask to one per ranking.
            GameManager.Required.Managers.RankManager.FindByRank(UiParameterContainer.CurrentRankType, 1, Kingdom(user));
        }

        return true;
    }

    private void Redraw()
    {
        var managers = GameManager.Required.Managers;
        if (ParameterCenter.MyUser is not { } user)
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

        if (OwnTarget(user) is not { } target)
        {
            SetActive(Mine, false);
            return;
        }

        SetActive(Mine, true);
        var own = managers.RankManager.FindByTargetIdAndOrderType(target, type);
        if (own is null && _askedOwn.Add(type))
        {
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
