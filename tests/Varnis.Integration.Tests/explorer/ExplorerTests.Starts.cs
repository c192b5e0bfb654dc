/*
 * Gives explorations with a special start a test each, which awaits that one exploration and hands
 * it to AssertSound. The fixture starts the explorations side by side before the tests run, so a
 * test only waits for its result, and the order of the tests does not matter. Waiting for one
 * exploration instead of Ended keeps a failure with the test it belongs to.
 */
namespace Varnis.Integration.Tests.Explorer;

public sealed partial class ExplorerTests
{
    /// <summary>
    /// Exploration.Run catches what goes wrong while the game is played and puts it in EndedEarly,
    /// and so in Faults; such a run still gives a result to judge here. A game that cannot be
    /// created throws out of the await instead, which is how this test reports what Ended swallows.
    /// </summary>
    [Fact]
    public async Task From_a_city_where_every_building_levels_up_and_jobs_run_long_every_tap_leaves_the_game_sound() => AssertSound(await explorations.CityAtWork);

    /// <summary>
    /// Exploration's default skip list leaves the account's controls untapped, because they would
    /// end the session. An exploration that keeps to that list cannot show the signing out and in
    /// that this test's name adds.
    /// </summary>
    [Fact]
    public async Task From_the_lords_profile_every_tap_leaves_the_game_sound_and_signing_out_and_in_again_comes_back_to_the_city() => AssertSound(await explorations.Profile);

    /// <summary>
    /// The restart and crash buttons are on the same default skip list, so ordinary tapping under
    /// it does not cover them either.
    /// </summary>
    [Fact]
    public async Task From_the_developer_panel_every_tap_leaves_the_game_sound_and_its_restart_and_crash_do_what_they_say() => AssertSound(await explorations.Developer);

    [Fact]
    public async Task After_a_ban_told_and_lifted_every_tap_from_the_city_leaves_the_game_sound_and_a_lost_server_is_told_and_signed_in_again_after() => AssertSound(await explorations.SessionTroubles);

    [Fact]
    public async Task From_the_inventorys_chests_and_the_festival_banners_every_tap_leaves_the_game_sound_and_the_background_brings_the_login_reward() => AssertSound(await explorations.ChestsAndFestivals);

    [Fact]
    public async Task From_the_city_of_a_lone_founder_into_its_alliance_and_its_chat_every_tap_leaves_the_game_sound() => AssertSound(await explorations.FounderWithItsChat);

    [Fact]
    public async Task From_the_forge_at_work_and_the_inventory_every_tap_leaves_the_game_sound() => AssertSound(await explorations.ForgeAtWork);

    [Fact]
    public async Task From_the_levelling_forge_of_a_rich_lord_every_way_in_leaves_the_game_sound() => AssertSound(await explorations.RichLordsLevellingForge);

    [Fact]
    public async Task From_the_map_of_a_lord_whose_marches_fought_a_monster_a_castle_and_a_minion_every_tap_leaves_the_game_sound() => AssertSound(await explorations.LordAtWar);

    [Fact]
    public async Task From_the_academy_with_a_skill_mastered_and_a_research_running_every_tap_leaves_the_game_sound() => AssertSound(await explorations.Academy);

    [Fact]
    public async Task From_an_own_picture_put_in_the_lords_profile_every_tap_leaves_the_game_sound() => AssertSound(await explorations.OwnPicture);

    [Fact]
    public async Task From_the_guardians_skills_with_one_graded_every_tap_leaves_the_game_sound() => AssertSound(await explorations.GuardianSkills);

    [Fact]
    public async Task From_a_hero_starred_up_and_its_result_awaited_every_tap_leaves_the_game_sound() => AssertSound(await explorations.HeroStarUp);

    [Fact]
    public async Task From_the_calendars_festival_to_come_and_the_estates_effect_items_under_a_shield_every_tap_leaves_the_game_sound() => AssertSound(await explorations.FestivalToComeAndShield);

    [Fact]
    public async Task From_the_helps_of_an_alliance_member_every_tap_leaves_the_game_sound() => AssertSound(await explorations.AllianceHelps);

    [Fact]
    public async Task From_the_quest_guide_to_an_empty_slot_every_tap_leaves_the_game_sound() => AssertSound(await explorations.QuestGuideToAnEmptySlot);

    /// <summary>
    /// The world and the game share one clock, so each advance also brings a running job nearer to
    /// its end. A short job could be over before the windows that show it running are tapped.
    /// </summary>
    [Fact]
    public async Task From_a_city_whose_jobs_run_long_and_whose_buildings_rise_to_their_last_level_every_tap_leaves_the_game_sound() => AssertSound(await explorations.LongJobs);

    /// <summary>
    /// Forms a pair with the next test, which swaps the two jobs: between them the camp and the
    /// ward are each met both levelling up and being torn down.
    /// </summary>
    [Fact]
    public async Task From_the_slots_of_a_camp_levelling_up_and_a_ward_torn_down_for_hours_every_tap_leaves_the_game_sound() => AssertSound(await explorations.LevellingCampAndFallingWard);

    [Fact]
    public async Task From_the_slots_of_a_ward_levelling_up_and_a_camp_torn_down_for_hours_every_tap_leaves_the_game_sound() => AssertSound(await explorations.LevellingWardAndFallingCamp);

    [Fact]
    public async Task From_the_slots_and_the_construction_queue_of_a_field_and_a_camp_built_for_hours_every_tap_leaves_the_game_sound() => AssertSound(await explorations.TwoFirstBuilds);

    /// <summary>
    /// Here the ward levels up and in the next test it is torn down, so its speed-ups are reached
    /// from the catalogue for both jobs; the second building differs, a field here and a camp
    /// there.
    /// </summary>
    [Fact]
    public async Task From_the_catalogues_speed_ups_of_a_ward_levelling_up_and_a_field_torn_down_every_tap_leaves_the_game_sound() => AssertSound(await explorations.CatalogueWardLevelUpFieldTearDown);

    [Fact]
    public async Task From_the_catalogues_speed_ups_of_a_ward_torn_down_and_a_camp_levelling_up_every_tap_leaves_the_game_sound() => AssertSound(await explorations.CatalogueWardTearDownCampLevelUp);

    [Fact]
    public async Task From_a_bare_tile_on_the_map_of_a_lord_without_a_relocation_item_every_tap_leaves_the_game_sound() => AssertSound(await explorations.LordWithoutARelocationItem);

    [Fact]
    public async Task From_the_footmens_tier_upgrade_in_the_idle_infantry_barracks_every_tap_leaves_the_game_sound() => AssertSound(await explorations.FootmensTierUpgrade);

    [Fact]
    public async Task From_the_trading_post_of_a_city_short_of_resources_every_tap_leaves_the_game_sound() => AssertSound(await explorations.TradingPostShortOfResources);

    [Fact]
    public async Task From_a_gems_evolution_an_enhancement_short_of_its_material_and_the_forge_levelling_up_every_tap_leaves_the_game_sound() => AssertSound(await explorations.GemsAndGear);

    /// <summary>
    /// The name tells one course of events, from the notice to the castle put back, and not a round
    /// of taps, yet the result is judged by the same AssertSound as the others.
    /// </summary>
    [Fact]
    public async Task A_castle_driven_off_the_map_is_told_as_the_city_opens_again_after_a_restart_and_put_back_from_the_notice() => AssertSound(await explorations.CastleDrivenOffTheMap);

    [Fact]
    public async Task From_the_bag_of_a_lord_whose_shield_is_barred_every_tap_leaves_the_game_sound() => AssertSound(await explorations.BarredShield);
}
