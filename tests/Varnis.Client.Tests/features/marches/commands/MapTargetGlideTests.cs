/*
 * Tests the commands that glide the camera to a site on the map before selecting it. GlideSeconds
 * is checked as plain arithmetic, while TreasureTargeting and MonsterTargeting are played in a
 * running game. The constructor gives the player a castle and waits for the field sub-scene before
 * any command is played. Start brings a command to its first live frame; a test may then change
 * the target in the middle of the glide, run on, and read the outcome from the statics of
 * KingdomObjectSelectionHelper and UiParameterContainer.
 */
using System.Numerics;
using EngineHelper;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

public sealed class MapTargetGlideTests : IDisposable
{
    private static readonly Hex Home = new(300, 300);
    private static readonly Hex Site = new(306, 300);

    private readonly GameHost _game = new();

    public MapTargetGlideTests()
    {
        _game.EnterCity();
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = Home }]);
        Managers.Shout();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    /// <summary>
    /// Two tile widths give 2 × 0.1 = 0.2 seconds; ten would give 1 second and are held to 0.3. The
    /// floats are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.2f)]
    [InlineData(2.5f, 0.25f)]
    [InlineData(10f, 0.3f)]
    public void A_glide_takes_a_tenth_of_a_second_per_tile_width_and_at_most_three_tenths(float tiles, float seconds) =>
        Assert.Equal(seconds, MapTargetGlide<Treasure>.GlideSeconds(Vector3.Zero, new Vector3(tiles * Hex.Size, 0f, 0f)), 4);

    [Fact]
    public void A_site_is_glided_to_under_a_route_line_from_the_castle_and_selected()
    {
        var site = Treasure();

        var command = Start<TreasureTargeting>(site);
        var line = command.Line!;
        Assert.Equal(TeamType.Neutrality, line.Group);
        Assert.True(_game.RunUntil(() => !command.Alive, 60));

        Assert.Same(site, KingdomObjectSelectionHelper.LastSelectedTreasure);
        Assert.False(UiParameterContainer.Possible);
        // The line counts as gone when either the component or the scene object carrying it has
        // been destroyed.
        Assert.True(line.IsDestroyed || line.SceneObject.IsDestroyed);
        // The camera gets further time after the command has ended, so the centre need not be on
        // the site at the moment of selection.
        Assert.True(_game.RunUntil(() => FieldCameraBehaviour.ScreenCenter == Site, 20));
    }

    [Fact]
    public void A_site_deselected_during_the_glide_ends_it_without_a_selection()
    {
        var site = Treasure();
        // Selected beforehand so that the Deselect during the glide has a selection to take away.
        KingdomObjectSelectionHelper.Select(site);
        var command = Start<TreasureTargeting>(site);

        KingdomObjectSelectionHelper.Deselect(site);
        // The condition is never true, so this only lets the game run for its limit; the false it
        // returns is of no interest.
        _game.RunUntil(() => false, 30);

        Assert.False(command.Alive);
        Assert.Null(KingdomObjectSelectionHelper.LastSelectedTreasure);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_monster_is_selected_at_the_end_of_the_glide_only_while_it_lives_and_is_held(bool beaten, bool gone, bool selected)
    {
        Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 1, DataKey = 1, Hex = Site, ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        var monster = Managers.MonsterSquadManager.FindByInstanceId(1)!;
        var command = Start<MonsterTargeting>(monster);
        // Changed only after Start, so the command set out for a living monster and has to notice
        // the change by the end of the glide.
        monster.Record.Cleared = beaten;
        if (gone)
        {
            // Removes the squad from the manager while its own record stays uncleared, which tests
            // being held apart from being alive.
            Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 1, DataKey = 1, Hex = Site, Deleted = true }]);
        }

        Assert.True(_game.RunUntil(() => !command.Alive, 60));

        Assert.Equal(selected, ReferenceEquals(monster, KingdomObjectSelectionHelper.LastSelectedMonsterSquad));
        // The message is expected exactly when the selection is not made, so each row checks both
        // sides.
        Assert.Equal(!selected, UiParameterContainer.LocaleStringKey == "$str_ui_target_info_change");
    }

    // A command starts in the frame after it is played.
    private T Start<T>(object target)
        where T : Command
    {
        var command = CommandSystem.Instance!.ForcedPlay<T>(target);
        _game.Host.Step();
        // Without this check a command that died in its first step would satisfy the later waits
        // for its end.
        Assert.True(command.Alive);
        return command;
    }

    /// <summary>
    /// Returns the object the manager holds, as the test compares the selected site by reference.
    /// </summary>
    private Treasure Treasure()
    {
        Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 61, Hex = Site }]);
        return Managers.TreasureManager.FindByInstanceId(61)!;
    }
}
