using Varnis.Packets;

using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// What the by-tier and by-type reinforcement tabs share: the troops held against the castle's room, the send-back
/// of every reinforcement, and the tab buttons, which close this tab and open the other one. The room is asked once
/// per opening; its answer redraws the tab.
/// </summary>
public abstract class AllianceReinforcementTroopTab : LobbyUiBehaviour
{
    public const string Slider = "sys_slider";
    public const string StockText = "sys_stock";
    public const string MaxText = "sys_max";
    public const string KickButton = "sys_kick_button";
    public const string NoText = "sys_no_txt";
    public const string TroopButton = "sys_troop_btn";
    public const string TierButton = "sys_tier_btn";
    public const string SubtypeButton = "sys_subtype_btn";
    public static readonly string[] Markers = ["sys_troop_on", "sys_tier_on", "sys_subtype_on"];
    public static readonly string[] Lists = ["sys_squad_list", "sys_tier_list", "sys_subtype_list"];

    /// <summary>Which of <see cref="Markers"/> and <see cref="Lists"/> this tab shows.</summary>
    protected abstract int TabIndex { get; }

    /// <summary>Draws the tab's own lists from the reinforcing troops.</summary>
    protected abstract void DrawTroops(IReadOnlyList<(DivisionTroop Troop, Data.TroopData Row)> troops);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroSquadListening = true;
        for (var i = 0; i < Markers.Length; i++)
        {
            SetActive(Markers[i], i == TabIndex);
            SetActive(Lists[i], i == TabIndex);
        }

        AddButtonClickHandler(TroopButton, () => Switch<AllianceReinforcementStatus>());
        AddButtonClickHandler(TierButton, () => Switch<AllianceReinforcementTroopByTierStatusWindow>());
        AddButtonClickHandler(SubtypeButton, () => Switch<AllianceReinforcementTroopByTypeStatusWindow>());
        AddButtonClickHandler(KickButton, () => CastleReinforcements.ConfirmSendBackAll(this, CastleReinforcements.ReturnAllKey, string.Empty));
        OnActivated += () =>
        {
            SendAndWait(new RequestingRemainReinforcementTroopsQuantity { UserInstanceId = My.UserInstanceId });
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += packet =>
        {
            if (packet is RequestingRemainReinforcementTroopsQuantity)
            {
                Redraw();
            }
        };
    }

    private void Switch<T>()
        where T : UiBehaviour
    {
        Close();
        UiSystem.Required.Open<T>();
    }

    private void Redraw()
    {
        var squads = CastleReinforcements.Squads;
        var (current, max) = CastleReinforcements.Capacity(squads);
        var full = current >= max;
        SetSliderMinMax(Slider, 0f, max);
        SetSlideValue(Slider, current);
        SetLabelText(StockText, CastleReinforcements.Number(current, full));
        SetLabelText(MaxText, CastleReinforcements.Number(max, full));
        SetActive(KickButton, squads.Count > 0);
        SetActive(NoText, squads.Count == 0);
        DrawTroops([.. CastleReinforcements.Troops(squads)]);
    }
}
