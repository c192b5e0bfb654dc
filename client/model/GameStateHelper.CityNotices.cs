using System.Globalization;

namespace Varnis.Client;

/// <summary>The city job steps that show a notice (or play a sound) before they raise their event; the notices wait for the city (<see cref="HeldCityNotices"/>).</summary>
public static partial class GameStateHelper
{
    private static readonly int[] AttributedHallLevels = [2, 3, 4, 5, 8, 12, 16];

    /// <summary>A building's level-up has ended: the hall reports its level; the notice names the building and its levels.</summary>
    public static void EndBuildingLevelUp(SuperBuilding superBuilding)
    {
        ArgumentNullException.ThrowIfNull(superBuilding);
        var level = superBuilding.LevelCenter.Level;
        if (superBuilding.AsBuilding is { IsHall: true } hall)
        {
            var hallLevel = hall.Record.Level;
            Log.WriteLine("LEVEL UP REPORT : {0} {1}", hallLevel, (long)(TimeHelper.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);
            if (hallLevel > 1)
            {
                Notice("$str_ui_toast_castle_level_up", hall.Name, Count(level - 1), Count(level));
            }

            if (AttributedHallLevels.Contains(hallLevel))
            {
                AttributionHelper.CustomEvent(string.Format(CultureInfo.InvariantCulture, "AchievedLevel : {0}", hallLevel));
            }
        }
        else if (level == 1)
        {
            Notice("$str_ui_msg_toast_bilding", superBuilding.Name.DisplayNameWithLevel);
        }
        else
        {
            Notice("$str_ui_toast_castle_level_up", superBuilding.Name.DisplayName, Count(level - 1), Count(level));
        }

        BuildingLevelUpEndEvent.Handlers?.Invoke(superBuilding);
    }

    public static void EndBuildingTearDown(SuperBuilding superBuilding)
    {
        ArgumentNullException.ThrowIfNull(superBuilding);
        Notice("$str_ui_msg_toast_teardown_completion", superBuilding.Name.DisplayNameWithLevel);
        BuildingTearDownEndEvent.Handlers?.Invoke(superBuilding);
    }

    public static void UnlockBuilding(SuperBuilding building)
    {
        ArgumentNullException.ThrowIfNull(building);
        if (building.AsBuilding is { } fixedBuilding)
        {
            // Told as the reply to the tap on the building comes, yet no window was tapped in: news of the city.
            HeldCityNotices.ShowNews(Filled("$str_ui_msg_toast_bilding_unlock", fixedBuilding.Name));
        }

        BuildingUnlockEvent.Handlers?.Invoke(building);
    }

    /// <summary>Training is done; without a troop row only the notice is skipped.</summary>
    public static void FinishBarracks(Barracks barracks)
    {
        ArgumentNullException.ThrowIfNull(barracks);
        if (DataManager.Required.DataCaches.Troop.Find(barracks.Record.TrainingTroopKey) is { } troop)
        {
            Notice("$str_ui_toast_training_complete", Text(troop.DisplayName), Count(barracks.Record.TrainingTroopQuantity));
        }

        BarracksFinishEvent.Handlers?.Invoke(barracks);
    }

    public static void FinishTrap(Trap trap)
    {
        ArgumentNullException.ThrowIfNull(trap);
        if (DataManager.Required.DataCaches.Troop.Find(trap.Record.SetupTrapDataKey) is { } row)
        {
            Notice("$str_ui_toast_production_complete", Text(row.DisplayName), Count(trap.Record.SetupTrapQuantity));
        }

        TrapFinishEvent.Handlers?.Invoke(trap);
    }

    /// <summary>Tells that the traps still wait to be collected (after a refused collection): the finish event, without the completion notice.</summary>
    public static void KeepTrapFinished(Trap trap) => TrapFinishEvent.Handlers?.Invoke(trap);

    public static void FinishHospital(Hospital hospital)
    {
        ArgumentNullException.ThrowIfNull(hospital);
        Notice("$str_ui_toast_treatment_complete", Count(hospital.Record.Records.Sum(record => (long)record.Quantity)));
        HospitalFinishEvent.Handlers?.Invoke(hospital);
    }

    public static void FinishBlacksmith(Blacksmith blacksmith)
    {
        HeldCityNotices.Show("$str_ui_Set_Equip_Product_Push");
        BlacksmithFinishEvent.Handlers?.Invoke(blacksmith);
    }

    public static void EndBlacksmith(Blacksmith blacksmith)
    {
        AudioSystem.Required.PlaySfx("audio/sfx/alert/produce_equipment");
        BlacksmithEndEvent.Handlers?.Invoke(blacksmith);
    }

    public static void EndVault(Vault vault)
    {
        HeldCityNotices.Show("$str_toast_vault_withdraw");
        VaultEndEvent.Handlers?.Invoke(vault);
    }

    public static void CancelResearchSkill(ResearchSkill researchSkill)
    {
        ArgumentNullException.ThrowIfNull(researchSkill);
        var row = DataManager.Required.DataCaches.ResearchSkill.Find(researchSkill.Record.DataKey);
        var name = Text(row?.Name);
        if (row?.MaxLevel == 1)
        {
            Notice("$str_ui_toast_research_cancel_push", name);
        }
        else
        {
            Notice("$str_ui_toast_research_cancel_push2", Count(researchSkill.Record.Level + 1), name);
        }

        ResearchSkillCancelEvent.Handlers?.Invoke(researchSkill);
    }

    /// <summary>A research has ended; with no skill (nothing researched any more) no notice is shown.</summary>
    public static void EndResearchSkill(ResearchSkill? researchSkill = null)
    {
        if (researchSkill is not null)
        {
            var row = DataManager.Required.DataCaches.ResearchSkill.Find(researchSkill.Record.DataKey);
            var name = Text(row?.Name);
            if (row?.MaxLevel == 1)
            {
                Notice("$str_ui_toast_research_complete_push", name);
            }
            else
            {
                Notice("$str_ui_toast_research_complete_push2", Count(researchSkill.Record.Level), name);
            }
        }

        ResearchSkillEndEvent.Handlers?.Invoke(researchSkill);
    }

    /// <summary>A collection was asked for: every held resource field is stamped with the same time, not only this one.</summary>
    public static void DoMovableResource(MovableResource movableResource)
    {
        var now = TimeHelper.UtcNow;
        foreach (var resource in GameManager.Required.Managers.MovableResourceManager.All)
        {
            resource.AcquireRequestTime = now;
        }

        MovableResourceDoingEvent.Handlers?.Invoke(movableResource);
    }

    public static void BeginMovableResource(IEnumerable<MovableResource> movableResources) => MovableResourceBeginEvent.Handlers?.Invoke(movableResources);

    private static string Text(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);

    private static string Count(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    // The locale format filled in order; a placeholder the text has beyond its values stays as it is.
    private static void Notice(string key, params string[] values) => HeldCityNotices.Show(Filled(key, values));

    private static string Filled(string key, params string[] values) => NoticeText.Fill(LocaleStringSystem.Text(key), values);
}
