/*
 * Draws the alliance holding first place in one ranking and opens the full ranking on a click.
 * Redraw follows a chain of lookups, from rank to alliance to mark, and any link may be missing,
 * so the card fills in as the managers come to hold the data.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>A leaderboard card of an alliances' ranking: its first place, world-wide or in a kingdom.</summary>
public sealed class LordLeaderBoardAllianceEntry : SubUiBehaviour
{
    public const string Button = "sys_button";
    public const string KingdomIcon = "sys_kingdom_icon";
    public const string NameText = "sys_name";
    public const string Mark = "sys_base_alliance_mark";
    public const string KingdomText = "sys_kingdom_txt";

    private OrderByType _orderByType;

    /// <summary>Which ranking the card shows; set by its template.</summary>
    public OrderByType OrderByType
    {
        get => _orderByType;
        set => _orderByType = value;
    }

    /// <summary>The kingdom of a kingdom ranking; below 1 for the world ranking.</summary>
    public short KingdomNumber { get; set; }

    /// <summary>
    /// Looked up anew at each read, so it follows OrderByType and KingdomNumber even when they are
    /// set after initialization.
    /// </summary>
    public Rank? First => GameManager.Required.Managers.RankManager.FindByRank(OrderByType, 1, KingdomNumber);

    protected override void OnInitialize()
    {
        Listener.AllianceListening = true;
        Listener.AllianceMarkListening = true;
        Listener.RankListening = true;
        // The ranking and the scope are read at the click, not when the handler is added.
        // KingdomNumber 0 opens the world ranking, 7 the kingdom one.
        AddButtonClickHandler(Button, () => AllianceRankPopup.Open(OrderByType, kingdom: KingdomNumber > 0));
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetActive(KingdomIcon, KingdomNumber < 1);
        var alliance = First is { } first ? GameManager.Required.Managers.AllianceManager.FindByInstanceId(first.Record.TargetInstanceId) : null;
        var mark = alliance is null ? null : GameManager.Required.Managers.AllianceMarkManager.FindByInstanceId(alliance.Record.AllianceInstanceId);
        SetActive(Mark, alliance is not null);
        if (mark is not null)
        {
            Find<BaseAllianceMark>(Mark)?.Set(mark);
        }
        SetLabelPlainText(NameText, alliance is null ? string.Empty : "[" + alliance.Record.Code + "] " + alliance.Record.Name);
        // This needs only the rank record, so a first place from kingdom 12 shows "K12" even while
        // its alliance is not found.
        SetLabelText(KingdomText, First is { } held ? "K" + held.Record.TargetKingdomNumber.ToString(CultureInfo.CurrentCulture) : string.Empty);
    }
}
