using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>
/// The level-up of the four barracks: the line naming the troops the next unlocking level brings, then the troops
/// trained at once, from the rows of the barracks' own troop kind.
/// </summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Barracks : LevelEffectPopup<BarracksData>
{
    /// <summary>The moving picture the infantry barracks shows in place of its illustration, when the game has one.</summary>
    public const string AnimatedPicturePath = "ui/prefabs/sub/lobby_building_levelup_ui_entry/build_barrack_ui_01";

    private SceneObject? _animationSpriteObject;

    protected override string? IndicatorKey => "BarracksLevelUpPopup";

    /// <summary>The player's barracks of the troop kind its opener named.</summary>
    public Client.Barracks? Value => My.User?.BarracksCenter.FindByType(UiParameterContainer.BarracksType);

    /// <summary>The troop kind of a barracks building; none for other buildings.</summary>
    public static BarracksType? TypeOf(BuildingLevelType kind) => kind switch
    {
        BuildingLevelType.ArcherBarracks => BarracksType.Archer,
        BuildingLevelType.ArtilleryBarracks => BarracksType.Artillery,
        BuildingLevelType.CavalryBarracks => BarracksType.Cavalry,
        BuildingLevelType.InfantryBarracks => BarracksType.Infantry,
        _ => null,
    };

    public const string UnlockKey = "$str_troop_unlock_effect";

    /// <summary>The line of the troops the barracks' next unlocking level brings; none when nothing is left to unlock.</summary>
    public static string? UnlockLine(Building building, Client.Barracks barracks, string format)
    {
        ArgumentNullException.ThrowIfNull(building);
        ArgumentNullException.ThrowIfNull(barracks);
        return TroopUnlockLine.Of(barracks.TroopCenter.NextUnlockLevel, barracks.TroopCenter.NextUnlockTroops, building.Name, format);
    }

    protected override bool IsKind(Building building) => building.IsBarracks;

    public override bool Valid()
    {
        if (!base.Valid())
        {
            return false;
        }

        if (Value is null)
        {
            Logger.WriteErrorLine("BarracksLevelUpPopup Barracks is Null");
            return false;
        }

        return true;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += BarracksLevelUpPopup_OnActivated;
    }

    protected override string? UnlockLine(Building building) =>
        building.BarracksCenter.Active is { } barracks ? UnlockLine(building, barracks, Localized(UnlockKey)) : null;

    protected override (BarracksData? Current, BarracksData? Next) LevelRows(Building building)
    {
        var type = TypeOf(building.Record.BuildingLevelType);
        return ByLevel(building, building.BarracksCenter.DataList.Where(row => row.BarracksType == type));
    }

    protected override IEnumerable<LevelEffect> Effects(BarracksData current, BarracksData next) =>
        [new("$str_option_trainquantityplus_name", current.MaxTrainingTroopQuantity, next.MaxTrainingTroopQuantity, LevelEffect.Count, LevelEffect.CountIncrease)];

    // Without the picture's template the building's illustration, which the window always draws, stays in view.
    private bool BarracksLevelUpPopup_OnActivated()
    {
        if (Value?.BuildingCenter.BarracksType != BarracksType.Infantry)
        {
            _animationSpriteObject?.SetActive(false);
            return true;
        }

        if (_animationSpriteObject is { } picture)
        {
            picture.SetActive(true);
            return true;
        }

        StartRoutine(AssetLoader.LoadAsync<SceneObject>(AnimatedPicturePath, template =>
        {
            if (template is not null && _animationSpriteObject is null && Find(BuildingImage) is { } slot)
            {
                _animationSpriteObject = SceneObject.Instantiate(template, slot);
            }
        }));
        return true;
    }
}
