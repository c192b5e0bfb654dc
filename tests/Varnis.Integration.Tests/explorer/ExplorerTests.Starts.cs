namespace Varnis.Integration.Tests.Explorer;

public sealed partial class ExplorerTests
{
    [Fact]
    public async Task From_a_city_where_every_building_levels_up_and_jobs_run_long_every_tap_leaves_the_game_sound() => AssertSound(await explorations.CityAtWork);

    [Fact]
    public async Task From_the_lords_profile_every_tap_leaves_the_game_sound_and_signing_out_and_in_again_comes_back_to_the_city() => AssertSound(await explorations.Profile);

    [Fact]
    public async Task From_the_developer_panel_every_tap_leaves_the_game_sound_and_its_restart_and_crash_do_what_they_say() => AssertSound(await explorations.Developer);

    [Fact]
    public async Task After_a_ban_told_and_lifted_every_tap_from_the_city_leaves_the_game_sound_and_a_lost_server_is_told_and_signed_in_again_after() => AssertSound(await explorations.SessionTroubles);

    [Fact]
    public async Task From_the_inventorys_chests_and_the_festival_banners_every_tap_leaves_the_game_sound_and_the_background_brings_the_login_reward() => AssertSound(await explorations.ChestsAndFestivals);

    [Fact]
    public async Task From_the_city_of_a_lone_founder_into_its_alliance_and_its_chat_every_tap_leaves_the_game_sound() => AssertSound(await explorations.FounderWithItsChat);
}
