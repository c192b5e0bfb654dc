using System.Globalization;
using Core;
using Engine.Graphics;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The performance-test HUD of the map: fills the block around the own castle with patrolling test troops, removes
/// them oldest first, and steps the engine's quality level. The troops and the tile pool belong to the window
/// object, so they outlive a close while the window is kept for reuse; reopening resets only the shown count.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class AddTroopButton : KingdomUiBehaviour
{
    public const string IncreaseTroopButton = "sys_increase_troop_button";
    public const string DecreaseTroopButton = "sys_decrease_troop_button";
    public const string IncreaseQualityButton = "sys_increase_quality_button";
    public const string DecreaseQualityButton = "sys_decrease_quality_button";
    public const string TroopCountText = "sys_troop_count";
    public const string QualityLevelText = "sys_quality_level";
    public const string TroopCountKey = "$str_ui_dev_troop_count";
    public const string QualityLevelKey = "$str_ui_dev_quality_level";
    public const int BlockSide = 20;
    public const float MinTimePerTile = 1.8f;
    public const float MaxTimePerTile = 2.3f;

    public static readonly long[] HeroKeys = [101, 112, 123, 201, 212, 223, 301, 312, 323, 401, 412];

    /// <summary>Each switch button and the marker image it shows or hides.</summary>
    public static readonly (string Button, string Marker)[] Switches =
    [
        ("sys_vignetting_button", "sys_vignetting_selected"),
        ("sys_troop_ani_button", "sys_troop_ani_selected"),
        ("sys_line_button", "sys_line_selected"),
        ("sys_mob_ani_button", "sys_mob_ani_selected"),
        ("sys_hero_model_button", "sys_hero_model_selected"),
    ];

    private readonly List<CreateTroopForTest> _createTroopForTest = [];
    private readonly List<Hex> _positions = [];
    private long _troopCount;

    public long TroopCount => _troopCount;

    public IReadOnlyList<CreateTroopForTest> TestTroops => _createTroopForTest;

    public IReadOnlyList<Hex> Positions => _positions;

    public bool VignettingSelected => Selected(Switches[0].Marker);

    public bool TroopAniSelected => Selected(Switches[1].Marker);

    public bool LineSelected => Selected(Switches[2].Marker);

    public bool MobAniSelected => Selected(Switches[3].Marker);

    public bool HeroModelSelected => Selected(Switches[4].Marker);

    /// <summary>The free tiles of the block around a castle tile, those off the map left out.</summary>
    public static List<Hex> FreeTiles(Hex castle) =>
        [.. castle.GetRange(BlockSide, BlockSide).Where(static h => h.X is >= Hex.MinX and <= Hex.MaxX && h.Y is >= Hex.MinY and <= Hex.MaxY && !GridIndexer.Has(h))];

    protected override void OnInitialize()
    {
        AddButtonClickHandler(IncreaseTroopButton, AddTroop);
        AddButtonClickHandler(DecreaseTroopButton, RemoveTroop);
        AddButtonClickHandler(IncreaseQualityButton, () => StepQuality(QualitySettings.IncreaseLevel));
        AddButtonClickHandler(DecreaseQualityButton, () => StepQuality(QualitySettings.DecreaseLevel));
        foreach (var (button, marker) in Switches)
        {
            AddButtonClickHandler(button, () => ToggleActive(marker));
        }

        OnActivated += Activate;
    }

    private bool Activate()
    {
        _troopCount = 0;
        WriteCount();
        WriteQuality();
        return true;
    }

    private void AddTroop()
    {
        if (!TryDrawLine(out var start, out var end))
        {
            return;
        }

        _troopCount++;
        WriteCount();
        var heroKey = HeroKeys[MyRandom.Range(0, HeroKeys.Length)];
        var troop = CreateTroopForTest.Create(_troopCount.ToString(CultureInfo.InvariantCulture))
            .UseTroops()
            .UseHero(heroKey)
            .Patrol(start, end, MyRandom.Range(MinTimePerTile, MaxTimePerTile));
        _createTroopForTest.Add(troop);
    }

    // A pool left with one tile gives it as the start and is refilled for the end; a block with fewer than two
    // free tiles gives no line.
    private bool TryDrawLine(out Hex start, out Hex end)
    {
        start = end = default;
        if (_positions.Count == 0)
        {
            Refill();
        }

        if (_positions.Count == 0)
        {
            return false;
        }

        start = Take();
        if (_positions.Count == 0)
        {
            Refill();
            _positions.Remove(start);
            if (_positions.Count == 0)
            {
                _positions.Add(start);
                return false;
            }
        }

        end = Take();
        return true;
    }

    private void Refill()
    {
        if (My.Castle is { } castle)
        {
            _positions.AddRange(FreeTiles(castle.Record.Hex));
        }
    }

    private Hex Take()
    {
        var index = MyRandom.Range(0, _positions.Count);
        var tile = _positions[index];
        _positions.RemoveAt(index);
        return tile;
    }

    private void RemoveTroop()
    {
        if (_createTroopForTest.Count == 0)
        {
            return;
        }

        _troopCount = Math.Max(0, _troopCount - 1);
        WriteCount();
        var oldest = _createTroopForTest[0];
        _createTroopForTest.RemoveAt(0);
        oldest.Destroy();
    }

    private void StepQuality(Action step)
    {
        step();
        WriteQuality();
    }

    private void WriteCount() => SetLabelText(TroopCountText, TroopCountKey, _troopCount.ToString(CultureInfo.InvariantCulture));

    private void WriteQuality() => SetLabelText(QualityLevelText, QualityLevelKey, QualitySettings.GetQualityLevel().ToString(CultureInfo.InvariantCulture));

    private bool Selected(string marker) => FindAll(marker).Any(static o => o.ActiveSelf);
}
