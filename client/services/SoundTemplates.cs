using Engine.Audio;
using Engine.Templates;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The sound templates of the built-in resources: each path names an object with an audio source (its clip is
/// the path, whose samples the device looks up) and a player with the settings of its kind. Music and ambience
/// repeat and fade out over a second; effects play once.
/// </summary>
public static class SoundTemplates
{
    private static readonly Lazy<bool> Registered = new(RegisterAll);

    // The heroes of the built-in unit table, by their resource keys: each says its battle-ready line as a march's
    // captain.
    private static readonly string[] HeroVoiceKeys =
    [
        "selina", "rowan", "tara", "wren", "bram", "ilse", "maren", "tobin", "aldric", "dapne", "corvin", "dagna", "elric", "fenna", "garrick",
        "hilde", "ian", "jora",
    ];

    public static IReadOnlyList<string> Music { get; } =
    [
        "audio/bgm/bgm_title", "audio/bgm/bgm_lobby", "audio/bgm/bgm_worldfield", "audio/bgm/bgm_pvp_march", "audio/sfx/tutorial/bgm_3scene_1",
    ];

    public static IReadOnlyList<string> Ambiences { get; } =
    [
        "audio/amb/amb_lobby", "audio/amb/amb_worldfield", "audio/amb/amb_field_battle_normal", "audio/amb/tutorial/amb_rain", "audio/amb/tutorial/amb_thunder",
    ];

    public static IReadOnlyList<string> Effects { get; } =
    [
        .. new[]
        {
            "alert/bank_deposit", "alert/battle_victory_reward", "alert/battlebrass", "alert/battlestart", "alert/building_levelup_complete",
            "alert/building_levelup_start", "alert/buy_complete", "alert/demolish_building", "alert/dismount_name", "alert/equip_equipment",
            "alert/equip_name", "alert/error", "alert/expansion", "alert/field_battle_start", "alert/found_guild", "alert/get_name",
            "alert/infbarrack_train", "alert/magic_trap_train", "alert/make_gear", "alert/produce_equipment", "alert/research_start",
            "alert/road_hero_battle", "alert/road_hero_battle_result", "alert/road_hero_battle_start", "alert/sanctum_heal", "alert/scout_start",
            "alert/speed_up", "alert/toast_message", "alert/war_horn", "effect/castle_levelup", "effect/castle_move", "effect/hero_change",
            "effect/hero_level_up", "effect/hero_skill_levelup", "effect/hero_starup", "effect/hero_summon", "effect/hero_summon_result",
            "effect/lord_levelup", "effect/quest_reward_1", "effect/quest_reward_2", "resource/resources_food", "resource/resources_iron",
            "resource/resources_silver", "resource/resources_stone", "resource/resources_tree", "troop/troop_battle", "troop/troop_march",
            "troop/troop_spawn", "tutorial/battle_1", "tutorial/battle_2", "tutorial/battle_3", "tutorial/battle_4", "tutorial/dialog_popup",
            "ui/battle_ready_hero", "ui/click", "ui/main_hud_click", "ui/ui_game_start", "ui/ui_get", "ui/ui_hero_change", "ui/ui_mute_click",
            "ui/ui_newmail", "ui/ui_spread_gari",
        }.Select(static name => "audio/sfx/" + name),
        .. HeroVoiceKeys.Select(HeroPathData.GetBattleReadySound),

        // The lord's new picture, named as the profile names it.
        "Audio/sfx/ui/lord_profile_change",
    ];

    /// <summary>Registers the templates once per process; later calls do nothing.</summary>
    public static void EnsureRegistered() => _ = Registered.Value;

    /// <summary>Registers one sound template.</summary>
    public static void Register(string path, float length, bool loop, AudioSettings settings) =>
        TemplateRegistry.Register(path, root => root
            .With<AudioSource>(source =>
            {
                source.Clip = new AudioClip(path, length);
                source.Loop = loop;
            })
            .With<AudioPlayer>(player => player.Settings = settings));

    private static bool RegisterAll()
    {
        foreach (var path in Music)
        {
            Register(path, 120f, loop: true, new AudioSettings { Type = AudioType.Bgm, FadeOutTimeSeconds = 1f });
        }

        foreach (var path in Ambiences)
        {
            Register(path, 60f, loop: true, new AudioSettings { Type = AudioType.Ambience, FadeOutTimeSeconds = 1f });
        }

        foreach (var path in Effects)
        {
            Register(path, 1f, loop: false, new AudioSettings { Type = AudioType.Sfx });
        }

        return true;
    }
}
