/*
 * Checks the notice a player sees when the castle is off the map: the text it shows for a given
 * reason, and what its button leads to when the server accepts, refuses or asks for a retry. Open
 * writes the reason into the user record before it opens the window. Answer scripts the server and
 * counts the map-in requests in _mapIns, which tells the tests when the tries are over.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Kingdom.Windows;

/// <summary>The notice of a castle off the map, over the game's own city, against a loopback server scripted per test.</summary>
public sealed class MapOutTests : IDisposable
{
    private readonly GameHost _game = new();
    private int _mapIns;

    public MapOutTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(MapOutReason.__None, "$str_ui_mapoutreason.normaldefensefail")]
    [InlineData(MapOutReason.KingdomMigrate, "$str_ui_mapoutreason.normaldefensefail")]
    [InlineData(MapOutReason.NormalDefenseFail, "$str_ui_mapoutreason.normaldefensefail")]
    [InlineData(MapOutReason.LongTimeNoSee, "$str_ui_mapoutreason.longtimenosee")]
    [InlineData(MapOutReason.PenaltyAreaDefeat, "$str_ui_mapoutreason.penaltyareadefeat")]
    [InlineData(MapOutReason.Skill, "$str_ui_mapoutreason.skill")]
    public void TheNotice_TellsTheReasonOfThePlayersRecord(MapOutReason reason, string key)
    {
        var notice = Open(reason);

        Assert.Equal(LocaleStringSystem.Text(key), notice.Find<TextLabel>(MapOut.BodyText)!.Text);
    }

    [Fact]
    public void ACheat_IsToldInItsFixedWords()
    {
        var notice = Open(MapOutReason.Cheat);

        Assert.Equal(MapOut.CheatText, notice.Find<TextLabel>(MapOut.BodyText)!.Text);
    }

    /// <summary>
    /// Nine failures leave the tenth call to succeed; ten use up the limit, so min(10 + 1, 10) = 10
    /// calls are expected and no eleventh.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void PlacingTheCastleBack_TriesTenTimes_ThenTakesThePlayerBackToTheLogin(int failures, bool placed)
    {
        Answer(call => call <= failures ? new NoReply { Error = true } : new NoReply());
        var notice = Open(MapOutReason.LongTimeNoSee);

        notice.Click(MapOut.MapInButton);

        // The count is part of the condition because the command can be idle before the first
        // request is made; the Equal below then catches a call too many.
        Assert.True(_game.RunUntil(() => CommandSystem.Instance is { Active: false } && _mapIns >= Math.Min(failures + 1, Client.MapIn.__MaxCount)));
        _game.Host.Step();
        Assert.Equal(Math.Min(failures + 1, Client.MapIn.__MaxCount), _mapIns);
        Assert.Equal(!placed, GameStateHelper.ResetReason == ResetReasonType.LoginFailed);
        Assert.Equal(!placed, _game.Scenes.Current is LoginSecondScene);
        if (placed)
        {
            Assert.False(notice.IsOpen);
        }
    }

    /// <summary>
    /// An error with Retry set is not repeated the way a plain error is: one call goes out and
    /// there is no reset to the login.
    /// </summary>
    [Fact]
    public void AServerAskingForARetry_EndsTheTry_AndTheNoticeStays()
    {
        Answer(static _ => new NoReply { Error = true, Retry = true, RetryReason = RetryReasonType.Expired });
        var notice = Open(MapOutReason.Skill);

        notice.Click(MapOut.MapInButton);

        Assert.True(_game.RunUntil(() => _mapIns == 1 && CommandSystem.Instance is { Active: false }));
        Assert.True(notice.IsOpen);
        Assert.Equal(ResetReasonType.None, GameStateHelper.ResetReason);
    }

    /// <summary>
    /// The increment returns the new count, so mapIn gets 1 for the first call. Requests of other
    /// kinds are answered without being counted.
    /// </summary>
    private void Answer(Func<int, ReplyPacket> mapIn) => _game.Server.Respond(request =>
        request.Packet is Packets.MapIn ? LoopbackReply.Of(mapIn(Interlocked.Increment(ref _mapIns))) : LoopbackReply.Of(new NoReply()));

    private MapOut Open(MapOutReason reason)
    {
        var me = My.User!.Record;
        // A new record takes the place of the user's own, so the ids and InitializeStep are
        // carried over and just the reason differs.
        _game.Game.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = me.InstanceId, KingdomInstanceId = me.KingdomInstanceId, InitializeStep = me.InitializeStep, MapOutReason = reason }]);
        _game.Game.UpdateDataRecords();
        var notice = UiSystem.Instance!.Open<MapOut>()!;
        _game.Host.Step();
        return notice;
    }
}
