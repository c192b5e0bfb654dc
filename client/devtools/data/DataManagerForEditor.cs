/*
 * Reads game tables and effect files into in-memory caches. The first read of Instance creates the
 * manager, puts it in the slot's holder and runs Import. Effect data is not part of that: it needs
 * a separate ImportEffectData call, which takes hero and monster file names from tables that
 * Import has filled. Every Load overload ends in LoadTable or LoadEffects, which fetch the bytes
 * through DataLoader, pass them to the target cache and move the two counters that Loaded
 * compares.
 */
using Core;
using Engine.Loop;
using Varnis.Data;
using Varnis.Data.AnimationEventData;

namespace Varnis.Client;

/// <summary>
/// A few static tables for the developer tools, read at once on the caller's thread without the game's start-up
/// sequence. The shared instance loads its ten tables the first time it is asked for. A file that does not read
/// as its table ends the loading with the reader's error; the tables loaded before it stay.
/// </summary>
public sealed class DataManagerForEditor
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    private readonly ClientDataCaches _dataCaches = new();
    private readonly SettingsDataCaches _settingsDataCaches = new();
    private readonly RangeTables _rangeTables = new();
    private readonly EffectEventDataCache _hero3dEffectDataCache = new();
    private readonly EffectEventDataCache _mob3dEffectDataCache = new();
    private readonly EffectEventDataCache _troopEffectDataCache = new();
    /// <summary>
    /// Not readonly, unlike the event caches: each ImportEffectData run puts a new cache here, so a
    /// reference taken earlier from EffectDataCache still points at the old one.
    /// </summary>
    private EffectDataCache _effectDataCache = new();
    private int _loadingCount;
    private int _loadedCount;
    private readonly Logging _logger = new(nameof(DataManagerForEditor), Log.Instance);

    public static DataManagerForEditor Instance
    {
        get
        {
            var holder = Slot.Current;
            if (holder.Manager is { } manager)
            {
                return manager;
            }

            manager = new DataManagerForEditor();
            // The manager is stored before Import runs, so if a table throws, the next read
            // returns this same partly filled manager instead of loading again; Restart clears the
            // way for a fresh attempt.
            holder.Manager = manager;
            manager.Import();
            manager._logger.WriteDebugLine("INITIALIZED.");
            return manager;
        }
    }

    public ClientDataCaches DataCaches => _dataCaches;

    public SettingsDataCaches SettingsDataCaches => _settingsDataCaches;

    public RangeTables RangeTables => _rangeTables;

    public EffectDataCache EffectDataCache => _effectDataCache;

    public EffectEventDataCache Hero3dEffectDataCache => _hero3dEffectDataCache;

    public EffectEventDataCache Mob3dEffectDataCache => _mob3dEffectDataCache;

    public EffectEventDataCache TroopEffectDataCache => _troopEffectDataCache;

    public int LoadingCount => _loadingCount;

    public int LoadedCount => _loadedCount;

    /// <summary>
    /// False until something has been loaded. A missing file still counts as loaded, but an import
    /// that throws leaves the counts apart: a failure on the third table gives 3 begun and 2
    /// finished, and later loads that succeed raise both by one, so the gap stays.
    /// </summary>
    public bool Loaded => _loadedCount > 0 && _loadedCount >= _loadingCount;

    /// <summary>Forgets the shared instance; the next <see cref="Instance"/> builds and loads a new one.</summary>
    public static void Restart() => Slot.Current.Manager = null;

    public void Import()
    {
        var tables = _dataCaches;
        Load("BaseData/HeroAbilityList", tables.HeroAbility);
        Load("BaseData/HeroAbilityGroupList", tables.HeroAbilityGroup);
        Load("BaseData/HeroLeadershipBonusList", tables.HeroLeadershipBonus);
        Load("BaseData/HeroRarityList", tables.HeroRarity);
        Load("BaseData/MonsterSquadList", tables.MonsterSquad);
        Load("BaseData/MonsterVisualList", tables.MonsterVisual);
        Load("BaseData/MonsterVisualGroupList", tables.MonsterVisualGroup);
        Load("BaseData/OptionEnumList", tables.Option);
        Load("BaseData/TroopList", tables.Troop);
        Load("BaseData/UnitList", tables.Unit);
    }

    public void ImportEffectData()
    {
        _effectDataCache = new EffectDataCache();
        foreach (var name in EffectFiles.Forts)
        {
            Load("UnitData/fort/" + name, _effectDataCache);
        }

        foreach (var name in EffectFiles.LobbyBuildings)
        {
            Load("UnitData/lobby/" + name, _effectDataCache);
        }

        foreach (var unit in _dataCaches.Unit.Values.Where(static u => u.UnitCategory == UnitCategory.Hero))
        {
            Load("UnitData/hero_3d/effect/" + unit.ResourceKey, _hero3dEffectDataCache);
            // Both files of a hero go into one cache under their bare file names, and the suffix
            // keeps them apart: a resource key abc gives the names abc and abc_appear.
            Load("UnitData/hero_appear/effect/" + unit.ResourceKey + "_appear", _hero3dEffectDataCache);
        }

        foreach (var monster in _dataCaches.MonsterVisual.Values)
        {
            Load("UnitData/mob_3d/effect/" + monster.ResourceKey, _mob3dEffectDataCache);
        }

        foreach (var name in EffectFiles.TroopGroups)
        {
            Load("UnitData/sol/" + name, _effectDataCache);
        }

        foreach (var name in EffectFiles.TroopEvents)
        {
            Load("UnitData/troop/effect/" + name, _troopEffectDataCache);
        }
    }

    public void Load<T>(string path, DataCache<T> cache)
        where T : BaseData => LoadTable(path, cache.Import);

    public void Load<T>(string path, SettingsDataCache<T> cache)
        where T : SettingsData => LoadTable(path, cache.Import);

    public void Load(string path, RangeTable table) => LoadTable(path, table.Import);

    /// <summary>
    /// The bytes are parsed inside the callback, which runs only when the file was found, so a
    /// missing file adds nothing under its name and a parse error reaches the caller.
    /// </summary>
    public void Load(string path, EffectDataCache cache) => LoadEffects(path, bytes => cache.Add(FileName(path), XmlTableReader.ReadArray<EffectData>(bytes)));

    public void Load(string path, EffectEventDataCache cache) => LoadEffects(path, bytes => cache.Add(FileName(path), XmlTableReader.ReadArray<EffectEventData>(bytes)));

    /// <summary>
    /// Gives the name the effect caches store a file under; the folder is not part of it, so
    /// UnitData/fort/x gives x. Without a slash LastIndexOf returns -1, the slice starts at 0 and
    /// the whole path is the name.
    /// </summary>
    private static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    private void LoadTable(string path, Action<byte[]> import)
    {
        _loadingCount++;
        if (DataLoader.Load(path) is { } bytes)
        {
            import(bytes);
        }
        else
        {
            _logger.WriteExceptionLine("NOT EXIST : {0}", path);
        }

        _loadedCount++;
    }

    // Effect files are optional: a missing one is skipped without a line.
    private void LoadEffects(string path, Action<byte[]> import)
    {
        _loadingCount++;
        if (DataLoader.Load(path) is { } bytes)
        {
            import(bytes);
        }

        _loadedCount++;
    }

    private sealed class Holder
    {
        public DataManagerForEditor? Manager { get; set; }
    }
}
