/*
 * Shows how close the player is to summoning a hero not yet owned. Activate looks up the hero's
 * rarity data and piece stack and keeps both in fields; UpdateData draws the count from them, then
 * and on each update. Hero must be set before activation, while Select may be set earlier or
 * later.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A hero not yet owned: its block, the pieces collected towards its summon, and whether it can be summoned.</summary>
public sealed class UnownedHeroItem : SubUiBehaviour
{
    public const string HeroToggle = "sys_hero_toggle";
    public const string Slot = "base_hero_slot";
    public const string NameText = "sys_name";
    public const string Selected = "sys_selected";
    public const string Dim = "sys_dim_bg_image";
    public const string SummonMark = "sys_able_to_summon";
    public const string PieceText = "sys_hero_piece_count_text";

    private HeroRarityData? _rarityData;
    private bool _select;

    // Looked up once per activation: a piece first received while the row is open counts from its next activation.
    private Stackable? _stackable;

    public Hero? Hero { get; set; }

    public Toggle? Toggle => Find<Toggle>(HeroToggle);

    public bool Select
    {
        get => _select;
        set
        {
            // Writing the toggle only on a difference avoids a needless change event. The Selected
            // mark is set either way.
            if (Toggle is { } toggle && toggle.IsOn != value)
            {
                toggle.IsOn = value;
            }

            _select = value;
            SetActive(Selected, value);
        }
    }

    public void UpdateData(Stackable? stackable, HeroRarityData? rarityData)
    {
        // The first upgrade cost is the price of the summon; a missing or empty array gives 0.
        var need = rarityData?.UpgradeCostArray is [var first, ..] ? first : 0;
        var held = stackable?.Quantity ?? 0;
        // With a need of 30, holding 10 dims the row and holding 30 shows the summon mark. Without
        // a stack the row stays dimmed even when the need is 0.
        var enough = stackable is not null && held >= need;
        SetActive(Dim, !enough);
        SetActive(SummonMark, enough);
        SetLabelText(PieceText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", held, need));
    }

    protected override void OnInitialize()
    {
        Listener.HeroListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        OnActivated += Activate;
        OnUpdate += () => UpdateData(_stackable, _rarityData);
    }

    private bool Activate()
    {
        if (Hero is not { } hero)
        {
            return true;
        }

        Find<BaseHeroSlotSmall>(Slot)?.Set(hero);
        _rarityData = hero.RarityData;
        // The record's key stands in when the hero has no unit data.
        _stackable = My.User?.StackableCenter.GetHeroPiece(hero.UnitData?.Key ?? hero.Record.Key);
        SetLabelLocalString(NameText, hero.UnitData?.DisplayName ?? string.Empty);
        // Applies a selection made before the row was activated.
        SetActive(Selected, _select);
        UpdateData(_stackable, _rarityData);
        return true;
    }
}
