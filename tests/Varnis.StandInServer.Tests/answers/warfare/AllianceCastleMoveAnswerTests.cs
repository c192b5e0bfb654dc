/*
 * Drives the alliance castle move through its requests: AllianceCastleMove reserves a seat and
 * reports it as the player's IndicatedHex, AllianceCastleMoveAccept moves the castle there, and
 * AllianceCastleMoveCancel gives the seat up. Each test first calls Prepare, which sets the
 * fortress up through a real build request and hands back its tile and the move item's instance
 * id. The tests then compare the replies with the server's own player, and edit the world's
 * records directly to bring a refusal about.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Warfare;

/// <summary>
/// A member moves the castle into the alliance's territory in the seeded kingdom: the alliance holds a fortress
/// (territory 10) at a free place, and the sample player holds one alliance move item (860002).
/// </summary>
public sealed class AllianceCastleMoveAnswerTests : ServerSession
{
    private const long MoveItem = 860002;

    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Looked up in the world on each access; a grade written through it has to land on the record
    /// the server checks, which the applicant case depends on.
    /// </summary>
    private AllianceMemberDataRecord Me => Server.World.AllianceMembers.Of(Server.World, Server.Player.Alliance.InstanceId).Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId);

    [Fact]
    public async Task The_seat_is_reserved_inside_the_territory_accepted_only_there_and_the_castle_moves_for_the_item()
    {
        var (fortress, item) = await Prepare();

        var asked = await Exchange(new AllianceCastleMove { StackableInstanceId = item });
        var seat = Assert.Single(asked.UserDataRecords).IndicatedHex;
        // The fortress claims a territory 10 tiles long: 5 on each side of its tile, and, as a building larger than one
        // tile, one more to the west and to the north.
        Assert.All(seat.GetMediumSizeHices(), tile => Assert.True(
            tile.X >= fortress.X - 6 && tile.X <= fortress.X + 5 && tile.Y >= fortress.Y - 5 && tile.Y <= fortress.Y + 6, $"{tile} lies outside the fortress's territory"));

        // The wrong tile is tried first: its refusal must leave both the reservation and the item
        // in place, or the accept that follows would fail.
        var elsewhere = await Exchange(new AllianceCastleMoveAccept { StackableInstanceId = item, TargetHex = seat.NeighborEast });
        Assert.True(elsewhere.Error);
        var accepted = await Exchange(new AllianceCastleMoveAccept { StackableInstanceId = item, TargetHex = seat });

        Assert.False(accepted.Error);
        Assert.Equal(seat, Server.Player.CastleTile);
        // Prepare added one item, so the move brings the stack to 0, and the reply still carries
        // the record of the emptied stack.
        Assert.Equal(0, Assert.Single(accepted.StackableDataRecords).Quantity);
        Assert.Null(Server.Player.AllianceCastleSeat);
    }

    [Fact]
    public async Task A_declined_seat_is_freed_and_the_indicated_tile_points_at_the_castle_again()
    {
        var (_, item) = await Prepare();
        var home = Server.Player.CastleTile;
        var seat = Assert.Single((await Exchange(new AllianceCastleMove { StackableInstanceId = item })).UserDataRecords).IndicatedHex;

        var cancelled = await Exchange(new AllianceCastleMoveCancel());
        // The same item and tile would have been accepted before the cancel, so the refusal shows
        // that the reservation is gone.
        var late = await Exchange(new AllianceCastleMoveAccept { StackableInstanceId = item, TargetHex = seat });

        Assert.Equal(home, Assert.Single(cancelled.UserDataRecords).IndicatedHex);
        Assert.True(late.Error);
        Assert.Equal(home, Server.Player.CastleTile);
    }

    [Theory]
    [InlineData("leader", "NotEnoughAuthority")]
    [InlineData("no territory", "AlreadyOccupiedHex")]
    [InlineData("wrong item", "NotUsable")]
    [InlineData("applicant", "NotAllianceMember")]
    public async Task The_sender_is_checked_on_the_worlds_records_and_a_refusal_reserves_nothing(string @case, string refusal)
    {
        var (_, item) = await Prepare(territory: @case != "no territory");
        switch (@case)
        {
            case "leader":
                // Prepare takes the leadership away from the sample player, so this case gives it
                // back.
                Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Alliance.LeaderUserInstanceId = SamplePlayer.UserInstanceId;
                break;
            case "wrong item":
                // The player really holds this item, so the refusal is about its kind and not
                // about a missing stack.
                item = Server.Player.ItemHoldings.Add(860001, 1).InstanceId;
                break;
            case "applicant":
                Me.AllianceMemberGrade = AllianceMemberGrade.R0;
                break;
        }

        var reply = await Exchange(new AllianceCastleMove { StackableInstanceId = item });

        Assert.Equal((true, refusal), (reply.Error, reply.Result));
        Assert.Null(Server.Player.AllianceCastleSeat);
    }

    private async Task<(Hex Fortress, long Item)> Prepare(bool territory = true)
    {
        // Throws when no free place is found, which stops the test before anything is asserted.
        var place = CastleRelocation.RandomPlace(new AnswerContext(Server.World, Start.UtcDateTime, null))!.Value;
        if (territory)
        {
            var grade = Me.AllianceMemberGrade;
            // The build request is sent at R5 and the old grade put back afterwards, lifted to R1
            // at least: R0 becomes R1, R3 stays R3.
            Me.AllianceMemberGrade = AllianceMemberGrade.R5;
            Assert.False((await Exchange(new AllianceBuildingBuildStart { DataKey = 1, TargetHex = place })).Error);
            Me.AllianceMemberGrade = grade < AllianceMemberGrade.R1 ? AllianceMemberGrade.R1 : grade;
        }

        var alliance = Server.World.Map.People.FindAlliance(Server.Player.Alliance.InstanceId)!.Value.Alliance;
        // A leader is refused the move with NotEnoughAuthority, so the other cases need an
        // alliance led by someone else.
        if (alliance.LeaderUserInstanceId == SamplePlayer.UserInstanceId)
        {
            alliance.LeaderUserInstanceId = 0;
        }

        return (place, Server.Player.ItemHoldings.Add(MoveItem, 1).InstanceId);
    }
}
