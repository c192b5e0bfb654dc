using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one hero record, or the dummy of a hero unit nobody here owns (a record of zeros). Nothing is
/// cached but the name: every answer reads the current record and tables.
/// </summary>
public class Hero : RecordObject<Hero, HeroDataRecord>
{
    private readonly HeroHeroAbilityCenter _heroAbilityCenter;
    private readonly HeroLeadershipBonusCenter _heroLeadershipBonusCenter;
    private readonly HeroPieceCenter _pieceCenter;
    private readonly HeroStarClassCenter _starClassCenter;

    public Hero(HeroDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        if (UnitData is null)
        {
            Log.WriteLine("THE HERO DATA DOES NOT EXIST : {0}", record.Key);
        }

        // The level and star class centers listen first, so that outside listeners see their events already raised.
        LevelCenter = new HeroLevelCenter(this);
        _starClassCenter = new HeroStarClassCenter(this);
        _heroAbilityCenter = new HeroHeroAbilityCenter(this);
        _heroLeadershipBonusCenter = new HeroLeadershipBonusCenter(this);
        _pieceCenter = new HeroPieceCenter(this, reporter);
        UserCenter = new HeroUserCenter(this);
        HeroName = UnitData?.DisplayName is { } name ? LocaleStringSystem.Text(name) : "";
    }

    public event Action<Hero>? OnSelected;

    public event Action<Hero>? OnDeselected;

    /// <summary>The hero's unit row, or none.</summary>
    public UnitData? UnitData => DataManager.Required.DataCaches.Unit.Find(Record.Key);

    /// <summary>The unit row again, under the name the hero blocks and windows use.</summary>
    public UnitData? Data => UnitData;

    /// <summary>The first rarity row of the unit's rarity, or none.</summary>
    public HeroRarityData? RarityData
    {
        get
        {
            if (UnitData is not { } unit)
            {
                return null;
            }

            var data = DataManager.Required;

            // A loop, not a query: the HUD's hero button asks for every unit after each publishing it hears.
            foreach (var row in data.DataCaches.HeroRarity.Values)
            {
                if (row.Rarity == unit.Rarity)
                {
                    return row;
                }
            }

            return null;
        }
    }

    public int Level => Record.Level;

    /// <summary>The top of the hero experience table's level column; the same for every hero.</summary>
    public static int MaxLevel => DataManager.Required.RangeTables.HeroExp is { } table && table.Has("level") ? (int)table.GetMax("level") : 0;

    /// <summary>The highest star class of the hero's rarity; 0 without a rarity row.</summary>
    public int MaxStarClass => RarityData?.MaxStarQuantity ?? 0;

    public TroopCategory TroopCategory => UnitData?.TroopCategory ?? TroopCategory.None;

    public bool IsRanged => TempBalanceData.IsRanged(Record.Key);

    /// <summary>The unit's name in the language of the moment the hero was made.</summary>
    public string HeroName { get; }

    public string DisplayName => UnitData?.DisplayName is { } name ? LocaleStringSystem.Text(name) : "";

    public string CardImageName => ResourceKey;

    public string HeroIllustName => ResourceKey + "_illust";

    public string IconImageName => ResourceKey + "_icon";

    public string ListImageName => ResourceKey + "_list";

    public string TroopTypeIconImageName => TroopCategory + "_icon";

    public string RoadOfHeroIllustPath => HeroPathData.GetHeroIllustration(ResourceKey);

    public string Object3dPath => UnitData?.UnitCategory == UnitCategory.Hero
        ? "hero_3d/" + ResourceKey
        : (ResourceKey.Split('_').FirstOrDefault(static part => part.Length > 0) ?? "") + "/" + ResourceKey;

    public string NationName => UnitData?.NationType switch
    {
        NationType.Eloin => LocaleStringSystem.Text("$str_ui_eloin_title"),
        NationType.Huon => LocaleStringSystem.Text("$str_ui_huon_title"),
        NationType.Roks => LocaleStringSystem.Text("$str_ui_roks_title"),
        NationType.Barkas => LocaleStringSystem.Text("$str_ui_barkas_title"),
        var other => NoNation(other),
    };

    /// <summary>One translated text per hero type of the unit, in the unit's order; an unknown type gives an empty text.</summary>
    public IEnumerable<string> HeroTypeStrings => (UnitData?.HeroType ?? []).Select(static type => type switch
    {
        HeroType.Attack => LocaleStringSystem.Text("$str_common_hero_type_attack"),
        HeroType.Balance => LocaleStringSystem.Text("$str_common_hero_type_balance"),
        HeroType.Beast => LocaleStringSystem.Text("$str_common_hero_type_beast"),
        HeroType.Defense => LocaleStringSystem.Text("$str_common_hero_type_defense"),
        HeroType.Gathering => LocaleStringSystem.Text("$str_common_hero_type_gathering"),
        HeroType.Rally => LocaleStringSystem.Text("$str_common_hero_type_rally"),
        HeroType.Siege => LocaleStringSystem.Text("$str_common_hero_type_siege"),
        HeroType.Support => LocaleStringSystem.Text("$str_common_hero_type_support"),
        _ => "",
    });

    public BaseLordSettingsData? HeroPowerBaseStarPointData => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find("HeroPowerBaseStarPoint");

    public BaseLordSettingsData? HeroPowerBaseLvPointData => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find("HeroPowerBaseLvPoint");

    /// <summary>The unit's base power plus a share for every star class and level above the first.</summary>
    public long Power => PowerAt(Math.Max(1, Record.StarClass) - 1);

    /// <summary>The power the hero had one star class lower (the star-up result shows it beside <see cref="Power"/>).</summary>
    public long BeforePower => PowerAt(Math.Max(1, Record.StarClass) - 2);

    /// <summary>One skill point per level plus the rarity's bonus of every star class reached, less those spent; never below 0.</summary>
    public int RemainSp
    {
        get
        {
            if (RarityData is not { } rarity)
            {
                return 0;
            }

            var bonus = rarity.HeroSpBonus ?? [];
            var earned = (long)Record.Level;
            for (var i = 0; i < Math.Min(Record.StarClass, bonus.Length); i++)
            {
                earned += bonus[i];
            }

            return (int)Math.Clamp(earned - Record.ConsumedSp, 0, int.MaxValue);
        }
    }

    /// <summary>
    /// The record with the unlocked captain abilities at their skill points, then the level abilities at the hero's
    /// level; read lazily, so it follows later records.
    /// </summary>
    public (HeroDataRecord? Record, IEnumerable<HeroAbilityInfo>? Abilities) CaptainDataForCalculator => (Record, CalculatorEntries());

    public HeroHeroAbilityCenter HeroAbilityCenter => _heroAbilityCenter;

    public HeroLeadershipBonusCenter HeroLeadershipBonusCenter => _heroLeadershipBonusCenter;

    public HeroLevelCenter LevelCenter { get; }

    public HeroPieceCenter PieceCenter => _pieceCenter;

    public HeroStarClassCenter StarClassCenter => _starClassCenter;

    public HeroUserCenter UserCenter { get; }

    public void Select() => OnSelected?.Invoke(this);

    public void Deselect() => OnDeselected?.Invoke(this);

    private string ResourceKey => UnitData?.ResourceKey ?? "";

    private long PowerAt(int starSteps)
    {
        var star = (long)(HeroPowerBaseStarPointData?.Value ?? 0);
        var level = (long)(HeroPowerBaseLvPointData?.Value ?? 0);
        return (UnitData?.BasePower ?? 0) + star * starSteps + level * (Math.Max(1, Record.Level) - 1);
    }

    private IEnumerable<HeroAbilityInfo> CalculatorEntries()
    {
        foreach (var ability in HeroAbilityCenter.ActivedCaptainAbilities)
        {
            yield return new HeroAbilityInfo(ability.Data!, ability.Record.Sp);
        }

        foreach (var ability in HeroAbilityCenter.HeroLevelAbilities)
        {
            yield return new HeroAbilityInfo(ability.Data!, Record.Level);
        }
    }

    private string NoNation(NationType? type)
    {
        Logger.WriteDebugLine("Not Exist Nation Type : {0}", type);
        return "";
    }
}
