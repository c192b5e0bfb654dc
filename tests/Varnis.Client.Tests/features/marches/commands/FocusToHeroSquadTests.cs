/*
 * Plays FocusToHeroSquad on a squad while the city is shown and checks that the field sub-scene
 * opens and that the right thing is focused there: the squad itself while it moves, its target
 * tile while it deploys. March puts the squad into the manager, the theory plays the command on
 * it, and Ends steps the game until the command reports how it ended. The focus is then read from
 * the statics of KingdomObjectSelectionHelper.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

public sealed class FocusToHeroSquadTests : IDisposable
{
    private static readonly Hex Target = new(310, 300);
    private readonly GameHost _game = new();

    public FocusToHeroSquadTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private static Managers Managers => GameManager.Instance!.Managers;

    [Theory]
    [InlineData(HeroSquadStateType.Moving, SchedulePlayPurposeType.CastleBattle, "march")]
    [InlineData(HeroSquadStateType.Deploying, SchedulePlayPurposeType.Harvest, "tile")]
    public void From_the_city_it_opens_the_map_and_shows_what_stands_for_the_march(HeroSquadStateType state, SchedulePlayPurposeType purpose, string focused)
    {
        var march = March(state, purpose);

        Assert.True(Ends(CommandSystem.Instance!.Play<FocusToHeroSquad>(march, true)!));

        Assert.IsType<FieldSubScene>(_game.Scenes.Current!.ActiveSubScene);
        // Compares the one thing the row names. With no tile selected the null-conditional gives
        // null, which never equals Target, so the "tile" row fails rather than throws.
        var shown = focused == "march"
            ? KingdomObjectSelectionHelper.LastFocusedHeroSquad == march
            : KingdomObjectSelectionHelper.LastSelectedTile?.Hex == Target;
        Assert.True(shown);
    }

    private static HeroSquad March(HeroSquadStateType state, SchedulePlayPurposeType purpose)
    {
        // One clock reading serves the start, the end 100 seconds later and the moving event, so
        // the three agree exactly.
        var now = TimeHelper.UtcNow;
        Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 1,
            UserInstanceId = GameHost.LocalUser,
            HeroSquadPurpose = purpose,
            HeroSquadState = state,
            LastHex = new Hex(300, 300),
            TargetEventHex = Target,
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddSeconds(100),
            MovingEvents = [(0f, now, state == HeroSquadStateType.Deploying ? MovingEventType.Deploy : MovingEventType.Start)],
        }]);
        return Managers.HeroSquadManager.FindByInstanceId(1)!;
    }

    private bool Ends(Command command)
    {
        // Stays null until either event fires, which keeps "not ended yet" apart from "cancelled".
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null));
        return ok!.Value;
    }
}
