/*
 * Checks when the HUD's rally button appears and leaves, and which notice it shows as rallies
 * begin and end. The constructor signs the player in, stores three users in two alliances and then
 * starts RallyNotices. A test upserts rally or user records, calls Shout on the managers to pass
 * the change on, and steps the host before looking for an open button. Where the notice text
 * matters, the toast container is shouted as well.
 */
using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Warfare;

/// <summary>The notices of the alliance's rallies and the HUD's rally button that carries them, away from any map or city.</summary>
public sealed class RallyNoticesTests : IDisposable
{
    private const long MyAlliance = 55;
    private const long Ally = 7002;
    private const long Enemy = 7003;

    /// <summary>
    /// Supplies the texts behind the start and end keys, so a test can compare the tip with
    /// readable words.
    /// </summary>
    private readonly BlocksHost _host = new((RallyNotices.StartKey, "A rally began"), (RallyNotices.EndKey, "A rally ended"));
    private readonly RallyNotices _notices = new();

    public RallyNoticesTests()
    {
        _host.Items.SignIn();
        Managers.UserManager.Upsert(
        [
            new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Ally, AllianceInstanceId = MyAlliance },
            new UserDataRecord { InstanceId = Enemy, AllianceInstanceId = 66 },
        ]);
        Managers.Shout();
        // Started after the users are stored and shouted, so the player's alliance is already
        // known when the first rally arrives.
        _notices.Initialize();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose()
    {
        // The notices are released while the host they work with still exists.
        _notices.Release();
        _host.Dispose();
    }

    [Theory]
    [InlineData(Me, true)]
    [InlineData(Ally, true)]
    [InlineData(Enemy, false)]
    public void A_new_rally_of_the_players_alliance_is_told_once_on_the_rally_button_that_it_brings(long leader, bool told)
    {
        Managers.RallyManager.Upsert([Rally(1, leader)]);
        Managers.Shout();
        ToastTempContainer.Instance.Shout();
        _host.Step(2);

        // SingleOrDefault also guards against doubles: two open buttons would throw instead of
        // passing.
        var button = _host.Registry.All.OfType<RallyButton>().SingleOrDefault(static w => w.IsOpen);
        Assert.Equal(told, button is not null);
        if (button is not null)
        {
            Assert.Equal((RallyButton.ToastState.Stay, "A rally began", true), (button.CurrentToastState, button.Find<TextLabel>(RallyButton.TipText)!.Text, button.IsActive<Image>(RallyButton.Tip)));
        }
    }

    [Fact]
    public void The_rally_button_goes_with_the_last_rally_of_the_alliance_and_an_end_away_from_the_map_is_not_told()
    {
        // Two rallies are needed to tell the end of one from the end of the last one.
        Managers.RallyManager.Upsert([Rally(1, Me), Rally(2, Ally)]);
        Managers.Shout();
        ToastTempContainer.Instance.Shout();
        _host.Step(2);
        var button = _host.Registry.All.OfType<RallyButton>().Single(static w => w.IsOpen);
        // Time is given to the start notices here, so that the empty waiting list checked later
        // speaks for the end notice and not for them.
        _host.Items.Model.Client.Host.RunFor(3.5f);

        Managers.RallyManager.Upsert([Rally(1, Me, RallyEndType.RallyEnd)]);
        Managers.Shout();
        ToastTempContainer.Instance.Shout();
        _host.Step(2);
        // Rally 2 is still running, so the button stays; the ended rally 1 must leave no notice
        // waiting.
        Assert.True(button.IsOpen);
        Assert.Empty(button.ToastWatings);

        Managers.RallyManager.Upsert([Rally(2, Ally, RallyEndType.TargetLost)]);
        Managers.Shout();
        _host.Step(2);
        Assert.False(button.IsOpen);
    }

    [Fact]
    public void Joining_an_alliance_with_rallies_brings_the_rally_button_and_joining_one_without_takes_it_away()
    {
        Managers.RallyManager.Upsert([Rally(1, Enemy)]);
        Managers.Shout();
        _host.Step(2);
        Assert.DoesNotContain(_host.Registry.All.OfType<RallyButton>(), static w => w.IsOpen);

        // No rally record changes here. The player's move to alliance 66, where rally 1 already
        // runs, has to be enough to bring the button, and the later move to 77, which has no
        // rally, enough to remove it.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = 66 }]);
        Managers.Shout();
        _host.Step(2);
        Assert.Contains(_host.Registry.All.OfType<RallyButton>(), static w => w.IsOpen);

        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = 77 }]);
        Managers.Shout();
        _host.Step(2);
        Assert.DoesNotContain(_host.Registry.All.OfType<RallyButton>(), static w => w.IsOpen);
    }

    [Theory]
    [InlineData(RallyEndType.RallyEnd, RallyNotices.EndKey)]
    [InlineData(RallyEndType.TargetLost, RallyNotices.DisperseKey)]
    [InlineData(RallyEndType.MapOut, RallyNotices.DisperseKey)]
    [InlineData(RallyEndType.RallyRecall, RallyNotices.DisperseKey)]
    [InlineData(RallyEndType.None, null)]
    public void An_ended_rally_is_told_by_how_it_ended(RallyEndType end, string? key) => Assert.Equal(key, RallyNotices.EndNoticeKey(end));

    // An end type makes the record the one that removes the rally.
    private static RallyDataRecord Rally(long id, long leader, RallyEndType? ended = null) => new()
    {
        InstanceId = id,
        UserInstanceId = leader,
        AllianceInstanceId = leader == Enemy ? 66 : MyAlliance,
        ExpiredTime = TimeHelper.UtcNow.AddMinutes(5),
        Deleted = ended is not null,
        EndType = ended ?? RallyEndType.None,
    };
}
