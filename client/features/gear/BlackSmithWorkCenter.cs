using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The forge's one crafting job: free, crafting, or finished with the piece not yet collected; its time, progress
/// at the player's present crafting speed and the gold that finishes it now.
/// </summary>
public sealed class BlackSmithWorkCenter : IAnnouncedJob
{
    private readonly Blacksmith _owner;

    public BlackSmithWorkCenter(Blacksmith owner)
    {
        _owner = owner;
        Job = new BuildingWorkCenter(() => owner.Record.LordGearDataKey != 0, () => owner.Record.ForgeEndTime, (AllianceTimerHelpType.LordGearForge, () => owner.Record.InstanceId));
        owner.OnRecordChanged += _ => OnRecordChanged();
    }

    /// <summary>The job in the shape every working building shares.</summary>
    public BuildingWorkCenter Job { get; }

    /// <summary>The finished piece of the current job has been announced.</summary>
    public bool Checked { get; set; }

    public bool Ready => Job.Ready;

    public bool IsCraftining => Job.Running;

    public bool Completed => Job.Completed;

    public TimeSpan RemainTime => _owner.Record.ForgeEndTime > TimeHelper.UtcNow ? _owner.Record.ForgeEndTime - TimeHelper.UtcNow : TimeSpan.Zero;

    public TimeSpan ProgressTime => TimeHelper.UtcNow - _owner.Record.ForgeStartTime;

    public TimeSpan TotalTime => _owner.Record.ForgeEndTime - _owner.Record.ForgeStartTime;

    /// <summary>The first recipe, in table order, that makes the piece in work; none while the forge is free.</summary>
    public LordGearRecipeData? RecipeData => _owner.Record.LordGearDataKey == 0 ? null : LordGearRecipeIndex.For(_owner.Record.LordGearDataKey);

    /// <summary>The recipe's crafting time in seconds at the local player's present speed; 0 without a recipe.</summary>
    public float RecipeWorkSceonds => RecipeData is { } recipe && My.User is { } me ? me.OptionValueCenter.CraftingTime(recipe.WorkLoadSeconds) : 0f;

    /// <summary>
    /// The share done, against the crafting time at the present speed (a speed-up makes it jump), within 0 to 1; a
    /// job of no crafting time is done.
    /// </summary>
    public float Progress
    {
        get
        {
            var seconds = RecipeWorkSceonds;
            return seconds > 0f ? Math.Clamp((seconds - (float)RemainTime.TotalSeconds) / seconds, 0f, 1f) : 1f;
        }
    }

    /// <summary>The local player's piece of the kind in work, else its placeholder.</summary>
    public LordGear? CraftingLordGear => _owner.Record.LordGearDataKey == 0 ? null : GameManager.Required.Managers.LordGearManager.FindByDataKey(_owner.Record.LordGearDataKey);

    public LordGear? CompletedLordGear => Completed ? CraftingLordGear : null;

    /// <summary>
    /// The gold that finishes the job now: the remaining time while crafting; once finished, the whole crafting time
    /// and the resources the recipe still lacks (each counted at the food rate).
    /// </summary>
    public long RequireGoldCost
    {
        get
        {
            if (My.Kingdom is not { } kingdom)
            {
                return 0;
            }

            if (IsCraftining)
            {
                return kingdom.ConvertGoldFromSeconds(RemainTime.TotalSeconds);
            }

            if (RecipeData is not { } recipe || My.User is not { } me)
            {
                return 0;
            }

            var gold = kingdom.ConvertGoldFromSeconds(me.OptionValueCenter.CraftingTime(recipe.WorkLoadSeconds));
            var keys = recipe.MaterialKeys ?? [];
            for (var i = 0; i < keys.Length; i++)
            {
                if (recipe.MaterialTypes is { } types && i < types.Length && types[i] == MaterialType.Point
                    && DataManager.Required.DataCaches.Point.Find(keys[i]) is { } point)
                {
                    var shortfall = LordGearMaterials.RequiredAmount(keys, recipe.MaterialAmounts, keys[i]) - me.PointCenter.QuantityByResourceType(point.ResourceType);
                    if (shortfall > 0)
                    {
                        gold += BuildingJobRules.GoldForShortfall(shortfall, kingdom.RealmData.ImmediatelyFoodPerGold) ?? 0;
                    }
                }
            }

            return gold;
        }
    }

    public bool IsGoldLacking => (My.Resources.Gold?.Quantity ?? 0) < RequireGoldCost;

    public bool AllianceTimeHelp => Job.AllianceTimeHelp;

    // Only the local player's forge re-arms the finish notice and moves the lobby's schedule time.
    private void OnRecordChanged()
    {
        if (_owner.Record.UserInstanceId != My.UserInstanceId)
        {
            return;
        }

        if (Ready)
        {
            Checked = false;
        }

        GameStateHelper.UpdateLobbyScheduleEndTime(IsCraftining ? _owner.Record.ForgeEndTime : TimeHelper.UtcNow);
    }
}
