using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's lord gear, presets, gems, unlocked gem recipes and forge. Six pieces of the war set: head,
/// weapon, armour and shoes worn (the armour enhanced to level 2 with two gems set), the amulet kept for the second
/// preset, and a ring the lord is not yet high enough to wear. Two preset slots are open; the forge crafts an amulet
/// that ends a short while after the server starts, or as long after as the city's options say. Read and changed under
/// the world's lock.
/// </summary>
internal sealed class SampleGear(long userInstanceId, TimeSpan? craftLeft = null) : IPlayerPart
{
    public const long ForgeInstanceId = 12001;
    public const long HeadId = 12101;
    public const long WeaponId = 12102;
    public const long ArmorId = 12103;
    public const long ShoesId = 12104;
    public const long AmuletId = 12105;
    public const long RingId = 12106;
    public const long FirstPresetId = 12201;
    public const long SecondPresetId = 12202;

    /// <summary>The piece the forge is crafting when the server starts, and how long before its end the server starts.</summary>
    public const long CraftingKey = 600105;
    public static readonly TimeSpan CraftLeft = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan CraftDone = TimeSpan.FromMinutes(3);

    private const long FirstNewGearId = 12111;
    private const long FirstNewGemId = 12311;
    private const long FirstNewGemRecipeId = 12411;

    private readonly List<LordGearDataRecord> _gears =
    [
        Gear(HeadId, 600101, 0, true, userInstanceId),
        Gear(WeaponId, 600102, 0, true, userInstanceId),
        Gear(ArmorId, 600103, 2, true, userInstanceId),
        Gear(ShoesId, 600104, 0, true, userInstanceId),
        Gear(AmuletId, 600105, 0, false, userInstanceId),
        Gear(RingId, 600106, 0, false, userInstanceId),
    ];

    private readonly List<LordGearPresetDataRecord> _presets =
    [
        new() { InstanceId = FirstPresetId, UserInstanceId = userInstanceId, PresetIndex = 0, LordGearInstanceIds = [HeadId, WeaponId, ArmorId, ShoesId] },
        new() { InstanceId = SecondPresetId, UserInstanceId = userInstanceId, PresetIndex = 1, LordGearInstanceIds = [HeadId, WeaponId, AmuletId] },
    ];

    private readonly List<GemDataRecord> _gems =
    [
        new() { InstanceId = 12301, UserInstanceId = userInstanceId, DataKey = 400101, LordGearInstanceId = ArmorId, SlotIndex = 0 },
        new() { InstanceId = 12302, UserInstanceId = userInstanceId, DataKey = 400002, LordGearInstanceId = ArmorId, SlotIndex = 1 },
        new() { InstanceId = 12303, UserInstanceId = userInstanceId, DataKey = 400001 },
        new() { InstanceId = 12304, UserInstanceId = userInstanceId, DataKey = 400003 },
    ];

    private readonly List<GemRecipeDataRecord> _gemRecipes =
    [
        new() { InstanceId = 12401, UserInstanceId = userInstanceId, Key = 4101 },
        new() { InstanceId = 12402, UserInstanceId = userInstanceId, Key = 4102 },
    ];

    private long _nextGearId = FirstNewGearId;
    private long _nextGemId = FirstNewGemId;
    private long _nextGemRecipeId = FirstNewGemRecipeId;
    private BlacksmithDataRecord _forge = new() { InstanceId = ForgeInstanceId, UserInstanceId = userInstanceId };

    /// <summary>The slot number of the worn preset.</summary>
    public int ActivePreset { get; private set; }

    public int OpenPresetCount => _presets.Count;

    /// <summary>Sets the running craft up around <paramref name="now"/>, so that it runs when the server starts.</summary>
    public void StartCraftAt(DateTime now) => _forge = new BlacksmithDataRecord
    {
        InstanceId = ForgeInstanceId,
        UserInstanceId = userInstanceId,
        LordGearDataKey = CraftingKey,
        ForgeStartTime = now + CraftLeft - CraftDone,
        ForgeEndTime = now + (craftLeft ?? CraftLeft),
    };

    public BlacksmithDataRecord Forge() => Copy(_forge);

    public LordGearDataRecord[] Gears() => [.. _gears.Select(Copy)];

    public LordGearDataRecord? Gear(long instanceId) => _gears.Find(gear => gear.InstanceId == instanceId) is { } gear ? Copy(gear) : null;

    public LordGearPresetDataRecord[] Presets() => [.. _presets.Select(static p => new LordGearPresetDataRecord
    {
        InstanceId = p.InstanceId,
        UserInstanceId = p.UserInstanceId,
        PresetIndex = p.PresetIndex,
        LordGearInstanceIds = [.. p.LordGearInstanceIds],
    })];

    public GemDataRecord[] Gems() => [.. _gems.Select(Copy)];

    public GemRecipeDataRecord[] GemRecipes() => [.. _gemRecipes.Select(static r => new GemRecipeDataRecord { InstanceId = r.InstanceId, UserInstanceId = r.UserInstanceId, Key = r.Key })];

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.BlacksmithDataRecords = [Forge()];
        reply.LordGearDataRecords = Gears();
        reply.LordGearPresetDataRecords = Presets();
        reply.GemDataRecords = Gems();
        reply.GemRecipeDataRecords = GemRecipes();
    }

    /// <summary>Starts crafting the piece of that gear key on the free forge, from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public void StartCraft(long gearKey, DateTime start, DateTime end) => _forge = new BlacksmithDataRecord
    {
        InstanceId = ForgeInstanceId,
        UserInstanceId = userInstanceId,
        LordGearDataKey = gearKey,
        ForgeStartTime = start,
        ForgeEndTime = end,
    };

    /// <summary>Moves the running craft's end; an end at or before now leaves the piece waiting to be taken.</summary>
    public void MoveCraftEnd(DateTime end) => _forge.ForgeEndTime = end;

    /// <summary>Gives the player a new, unworn piece of that gear key at once.</summary>
    public LordGearDataRecord Make(long gearKey)
    {
        var gear = Gear(_nextGearId++, gearKey, 0, false, userInstanceId);
        _gears.Add(gear);
        return Copy(gear);
    }

    /// <summary>Ends the running craft at <paramref name="now"/>; its piece then waits to be taken.</summary>
    public void FinishCraftAt(DateTime now) => MoveCraftEnd(now);

    /// <summary>Takes the finished piece out of the forge as a new gear, and frees the forge.</summary>
    public LordGearDataRecord Collect()
    {
        var gear = Make(_forge.LordGearDataKey);
        _forge = new BlacksmithDataRecord { InstanceId = ForgeInstanceId, UserInstanceId = userInstanceId };
        return gear;
    }

    /// <summary>Wears or takes off a piece, to read and change under the world's lock; null for a piece the player lacks.</summary>
    public LordGearDataRecord? SetWorn(long instanceId, bool worn)
    {
        if (_gears.Find(gear => gear.InstanceId == instanceId) is not { } gear)
        {
            return null;
        }

        gear.Equipped = worn;
        return Copy(gear);
    }

    /// <summary>The player's gem record, to change under the world's lock; null for a gem the player lacks.</summary>
    public GemDataRecord? FindGem(long instanceId) => _gems.Find(gem => gem.InstanceId == instanceId);

    /// <summary>The gem set in that slot of a piece, if any.</summary>
    public GemDataRecord? GemIn(long lordGearInstanceId, int slotIndex) =>
        _gems.Find(gem => gem.LordGearInstanceId == lordGearInstanceId && gem.LordGearInstanceId != 0 && gem.SlotIndex == slotIndex);

    /// <summary>Raises a piece one enhancement level; null for a piece the player lacks.</summary>
    public LordGearDataRecord? Enhance(long instanceId)
    {
        if (_gears.Find(gear => gear.InstanceId == instanceId) is not { } gear)
        {
            return null;
        }

        gear.EnhancedLevel++;
        return Copy(gear);
    }

    /// <summary>
    /// Takes a piece away, its gems going loose; the deleted piece's record and the loosened gems, or null for a
    /// piece the player lacks.
    /// </summary>
    public (LordGearDataRecord Deleted, GemDataRecord[] Loosened)? Dismantle(long instanceId)
    {
        if (_gears.Find(gear => gear.InstanceId == instanceId) is not { } gear)
        {
            return null;
        }

        _gears.Remove(gear);
        var loosened = new List<GemDataRecord>();
        foreach (var gem in _gems.Where(gem => gem.LordGearInstanceId == instanceId))
        {
            gem.LordGearInstanceId = 0;
            gem.SlotIndex = 0;
            loosened.Add(Copy(gem));
        }

        var deleted = Copy(gear);
        deleted.Deleted = true;
        return (deleted, [.. loosened]);
    }

    /// <summary>Gives the player a new loose gem of that row.</summary>
    public GemDataRecord MakeGem(long dataKey)
    {
        var gem = new GemDataRecord { InstanceId = _nextGemId++, UserInstanceId = userInstanceId, DataKey = dataKey };
        _gems.Add(gem);
        return Copy(gem);
    }

    /// <summary>Takes a gem away; its deleted record, or null for a gem the player lacks.</summary>
    public GemDataRecord? RemoveGem(long instanceId)
    {
        if (FindGem(instanceId) is not { } gem)
        {
            return null;
        }

        _gems.Remove(gem);
        var deleted = Copy(gem);
        deleted.Deleted = true;
        return deleted;
    }

    /// <summary>The player's unlocked recipe of that instance id; none for one the player lacks.</summary>
    public GemRecipeDataRecord? FindGemRecipe(long instanceId) => _gemRecipes.Find(r => r.InstanceId == instanceId);

    public bool HasGemRecipe(long key) => _gemRecipes.Exists(r => r.Key == key);

    /// <summary>Unlocks a gem recipe for the player.</summary>
    public GemRecipeDataRecord UnlockGemRecipe(long key)
    {
        var recipe = new GemRecipeDataRecord { InstanceId = _nextGemRecipeId++, UserInstanceId = userInstanceId, Key = key };
        _gemRecipes.Add(recipe);
        return new GemRecipeDataRecord { InstanceId = recipe.InstanceId, UserInstanceId = recipe.UserInstanceId, Key = recipe.Key };
    }

    public static GemDataRecord Copy(GemDataRecord g) => new()
    {
        InstanceId = g.InstanceId,
        UserInstanceId = g.UserInstanceId,
        DataKey = g.DataKey,
        LordGearInstanceId = g.LordGearInstanceId,
        SlotIndex = g.SlotIndex,
    };

    /// <summary>Wears the pieces the preset of that slot keeps and takes the others off; the pieces whose wearing changed.</summary>
    public LordGearDataRecord[] SwitchTo(int presetIndex)
    {
        var kept = _presets.Single(p => p.PresetIndex == presetIndex).LordGearInstanceIds.ToHashSet();
        ActivePreset = presetIndex;
        var changed = new List<LordGearDataRecord>();
        foreach (var gear in _gears)
        {
            var worn = kept.Contains(gear.InstanceId);
            if (gear.Equipped != worn)
            {
                gear.Equipped = worn;
                changed.Add(Copy(gear));
            }
        }

        return [.. changed];
    }

    private static LordGearDataRecord Gear(long instanceId, long key, int level, bool worn, long userInstanceId) =>
        new() { InstanceId = instanceId, UserInstanceId = userInstanceId, Key = key, EnhancedLevel = level, Equipped = worn };

    private static LordGearDataRecord Copy(LordGearDataRecord g) =>
        new() { InstanceId = g.InstanceId, UserInstanceId = g.UserInstanceId, Key = g.Key, EnhancedLevel = g.EnhancedLevel, Equipped = g.Equipped };

    private static BlacksmithDataRecord Copy(BlacksmithDataRecord f) => new()
    {
        InstanceId = f.InstanceId,
        UserInstanceId = f.UserInstanceId,
        LordGearDataKey = f.LordGearDataKey,
        ForgeStartTime = f.ForgeStartTime,
        ForgeEndTime = f.ForgeEndTime,
    };
}
