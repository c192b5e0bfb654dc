/*
 * Builds a test troop in two phases. The Use methods only record a hero key and prefab paths;
 * GetModel hands these to TestTroopModelHandler.Create. The movement and display calls go through
 * GetModel, so the first of them makes the model. Choose hero and rows before that, because a
 * later Use call changes the fields but not a living model. After Destroy, the next call that
 * needs a model builds one from the fields as they then stand.
 */
using Engine.Objects;
using EngineHelper;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

/// <summary>
/// Describes one test troop (name, leading hero, troop rows) and makes its model on first use; every setter
/// returns the factory, so calls chain. A destroyed model counts as none, so later use makes a new one.
/// </summary>
public sealed class CreateTroopForTest
{
    public const long TroopQuantity = 1000;

    private long _heroKey;
    private string? _infantryPrefabPath;
    private TestTroopModelHandler? _model;
    private readonly string _name;
    private string? _rangedPrefabPath;
    private string? _riderPrefabPath;
    private string? _siegeWeaponPrefabPath;

    private CreateTroopForTest(string name) => _name = name;

    public string Name => _name;

    public long HeroKey => _heroKey;

    public string? InfantryPrefabPath => _infantryPrefabPath;

    public string? RangedPrefabPath => _rangedPrefabPath;

    public string? RiderPrefabPath => _riderPrefabPath;

    public string? SiegeWeaponPrefabPath => _siegeWeaponPrefabPath;

    public static CreateTroopForTest Create(string name) => new(name);

    public CreateTroopForTest UseHero(long heroKey)
    {
        _heroKey = heroKey;
        return this;
    }

    public CreateTroopForTest UseInfantry()
    {
        _infantryPrefabPath = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Infantry);
        return this;
    }

    public CreateTroopForTest UseRanged()
    {
        _rangedPrefabPath = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Ranged);
        return this;
    }

    public CreateTroopForTest UseRider()
    {
        _riderPrefabPath = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.Rider);
        return this;
    }

    public CreateTroopForTest UseSiegeWeapon()
    {
        _siegeWeaponPrefabPath = TroopPathData.GetPrefabPath(TribeType.Human, TroopCategory.SiegeWeapon);
        return this;
    }

    /// <summary>
    /// Leaves out the siege weapon, which needs its own UseSiegeWeapon call.
    /// </summary>
    public CreateTroopForTest UseTroops() => UseInfantry().UseRanged().UseRider();

    public TestTroopModelHandler GetModel()
    {
        // The null check alone is not enough: the field keeps its reference after the model is
        // destroyed.
        if (_model is null || !_model.IsAlive())
        {
            _model = TestTroopModelHandler.Create(
                _name,
                _heroKey,
                _infantryPrefabPath ?? string.Empty,
                _rangedPrefabPath ?? string.Empty,
                _riderPrefabPath ?? string.Empty,
                _siegeWeaponPrefabPath ?? string.Empty,
                TroopQuantity);
        }

        return _model;
    }

    public CreateTroopForTest Patrol(Hex from, Hex to, float moveTimePerTile)
    {
        // May be the call that makes the model. The hexes are turned into engine positions here,
        // while the time per tile is passed on as given.
        GetModel().Patrol(from.World3D.ToEngineForm(), to.World3D.ToEngineForm(), moveTimePerTile, TeamType.Neutrality);
        return this;
    }

    public CreateTroopForTest Run(Hex from, Hex to, float moveTimePerTile)
    {
        // Patrol goes first so that the model has its route before Run is called on it.
        Patrol(from, to, moveTimePerTile);
        GetModel().Run();
        return this;
    }

    /// <summary>
    /// Goes straight to the model and is not remembered here, so a model made after Destroy needs
    /// the call again; the same holds for the line and animation switches.
    /// </summary>
    public CreateTroopForTest SetUseHeroModel(bool use)
    {
        GetModel().SetUseHeroModel(use);
        return this;
    }

    public CreateTroopForTest SetUseLine(bool use)
    {
        GetModel().SetUseLine(use);
        return this;
    }

    public CreateTroopForTest SetUseTroopAni(bool use)
    {
        GetModel().SetUseTroopAni(use);
        return this;
    }

    public void Destroy()
    {
        // With no living model nothing happens; going through GetModel would make one only to
        // destroy it.
        if (_model is not null && _model.IsAlive())
        {
            _model.SceneObject.Destroy();
        }
    }
}
