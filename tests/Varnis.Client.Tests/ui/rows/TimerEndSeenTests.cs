using Varnis.Client.Tests.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Rows;

/// <summary>A row's debt of its march's last frame, over a march's leg that ends a minute from now.</summary>
public sealed class TimerEndSeenTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly TimerEndSeen _end = new();

    public void Dispose() => _ui.Dispose();

    // Seconds from now at which the row opens, the leg's length, the seconds from now at which it is asked: the time
    // left counts one second past the end.
    [Theory]
    [InlineData(0, 60, 30, false)]
    [InlineData(0, 60, 60, false)]
    [InlineData(0, 60, 61, true)]
    [InlineData(60, 60, 61, true)]
    [InlineData(61, 60, 61, false)]
    [InlineData(0, 0, 61, false)]
    public void A_row_owes_the_last_frame_of_a_leg_that_ran_out_only_when_it_opened_before(int openedAt, int length, int askedAt, bool owed)
    {
        var march = March(length);
        Advance(openedAt);
        _end.Opened();
        Advance(askedAt - openedAt);

        Assert.Equal(owed, _end.Owed(march));
    }

    [Fact]
    public void The_last_frame_is_owed_once_for_each_leg()
    {
        var march = March(60);
        _end.Opened();
        Advance(90);
        Assert.Equal((true, false), (_end.Owed(march), _end.Owed(march)));

        // A new leg told while the row is open: its end is owed in turn.
        march = March(60);
        Advance(90);
        Assert.True(_end.Owed(march));
    }

    private HeroSquad March(int length)
    {
        var now = TimeHelper.UtcNow;
        var managers = _ui.Game.Managers;
        managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = 900,
            UserInstanceId = 2,
            HeroSquadPurpose = SchedulePlayPurposeType.ReinforcementCastle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(10, 10),
            TargetEventHex = new Hex(20, 20),
            StateChangeStartTime = now.AddSeconds(60 - length),
            StateChangeEndTime = now.AddSeconds(60),
        }]);
        managers.Shout();
        return managers.HeroSquadManager.FindByInstanceId(900)!;
    }

    private void Advance(int seconds)
    {
        if (seconds > 0)
        {
            _ui.Client.Host.Step(seconds);
        }
    }
}
