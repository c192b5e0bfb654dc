/*
 * Fills one squad preset row by matching the hero keys stored in the preset against the heroes the
 * player owns. The row's creator sets Preset, and the update event then runs Redraw, which reads
 * the record afresh each time. Activation draws nothing by itself.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One squad preset slot of the march window's preset panel: its number, its heroes and its troop count.</summary>
public sealed class PresetEntry : SubUiBehaviour
{
    public const string NumberText = "sys_number_txt";
    public const string NotEmpty = "sys_not_empty";
    public const string Empty = "sys_empty";
    public const string TroopCount = "sys_troop_count";
    public const string SlotButton = "sys_preset_btn";

    /// <summary>
    /// Order matters: position i shows the hero of HeroeDataKeys[i], so the first stored key lands
    /// in the captain slot.
    /// </summary>
    private static readonly string[] HeroSlots = ["captain_hero_slot", "aide1_hero_slot", "aide2_hero_slot"];

    public Preset? Preset { get; set; }

    protected override void OnInitialize()
    {
        Listener.PresetListening = true;
        OnActivated += static () => true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Preset is not { } preset)
        {
            return;
        }

        // Preset numbers are stored from zero, so number 0 is shown as 1.
        SetLabelText(NumberText, (preset.Record.PresetNumber + 1).ToString(CultureInfo.CurrentCulture));
        SetActive(NotEmpty, preset.Exist);
        SetActive(Empty, !preset.Exist);
        var keys = preset.Record.HeroeDataKeys ?? [];
        var owned = My.User?.HeroCenter.Owned.ToList() ?? [];
        for (var i = 0; i < HeroSlots.Length; i++)
        {
            // With a single stored key, the second and third slots fall back to key 0; a slot is
            // hidden when no owned hero has its key.
            var key = i < keys.Length ? keys[i] : 0;
            var hero = owned.FirstOrDefault(hero => hero.Record.Key == key);
            SetActive(HeroSlots[i], hero is not null);
            if (hero is not null && Find<BaseHeroSlotSmall>(HeroSlots[i]) is { } slot)
            {
                slot.Set(hero);

                // A preset keeps hero kinds, not levels, and the small portrait has no room for one.
                slot.SceneObject.FindControl<Engine.UI.TextLabel>(BaseHeroSlot.LevelText)?.SceneObject.SetActive(false);
            }
        }

        SetLabelText(TroopCount, Saturating.Sum((preset.Record.Troops ?? []).Select(static troop => troop.TroopCount)).ToString("N0", CultureInfo.CurrentCulture));
    }
}
