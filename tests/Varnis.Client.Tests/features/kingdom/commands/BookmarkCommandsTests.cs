/*
 * Runs the bookmark commands in a hosted game and checks both the packets that leave and what the
 * player is told. A test writes the server's reply, plays a command, waits with RunUntil until it
 * ends, then inspects the recorded requests and window calls. Sharing needs one more step, because
 * the command waits for a callback that the test invokes in place of the player. The last test
 * sends nothing and checks which object on a tile gets selected.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom.Commands;

/// <summary>Bookmark registration, tile sharing and the jump to a bookmark, against a loopback server whose reply the test writes.</summary>
public sealed class BookmarkCommandsTests : IDisposable
{
    private static readonly Hex Tile = new(12, 345);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public BookmarkCommandsTests()
    {
        _game.EnterCity();
        // The recording windows must be in place before a command plays, since the tests read the
        // messages from its Calls.
        ClientWindows.Current = _windows;
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("saved", true, BookMarkAddition.SavedKey)]
    [InlineData("refused", false, BookMarkAddition.FailedKey)]
    [InlineData("retry", false, BookMarkAddition.RetryKey)]
    public void A_bookmark_addition_sends_the_tile_tag_and_cleaned_title_and_tells_how_it_went(string reply, bool ok, string told)
    {
        // Only the bookmark request gets the reply under test; other requests are answered with
        // NoReply so that they cannot decide the outcome.
        _game.Server.Respond(request => LoopbackReply.Of(Is<BookmarkAdd>(request)
            ? reply switch
            {
                "saved" => new MyGameDataReply(),
                "refused" => new MyGameDataReply { Error = true, Result = "Full" },
                _ => new MyGameDataReply { Error = true, Retry = true },
            }
            : new NoReply()));

        Assert.Equal(ok, End(CommandSystem.Instance!.Play<BookMarkAddition>(TeamType.Enemy, Tile, "  Rival\n")!));

        var sent = (BookmarkAdd)Assert.Single(_game.Server.Requests, Is<BookmarkAdd>).Packet!;
        // The title went in as "  Rival\n" and must leave without its outer blanks and line break.
        Assert.Equal((Tile, TeamType.Enemy, "Rival"), (sent.Hex, sent.TeamType, sent.Title));
        Assert.Contains("message " + told, _windows.Calls);
    }

    [Theory]
    [InlineData("alliance")]
    [InlineData("kingdom")]
    public void Sharing_a_tile_sends_it_to_the_chat_picked_tells_its_coordinates_and_leaves_the_callbacks(string chat)
    {
        _game.Server.Respond(static _ => LoopbackReply.Of(new NoReply()));
        var command = CommandSystem.Instance!.Play<BookmarkHexShare>(null, Tile, 5L)!;
        // The callbacks appear some time after Play returns, so invoking one without this wait
        // could meet null.
        Assert.True(_game.RunUntil(() => UiParameterContainer.ShareOnAllianceCallback is not null));
        Assert.False(UiParameterContainer.UseCoolTime);

        (chat == "alliance" ? UiParameterContainer.ShareOnAllianceCallback : UiParameterContainer.ShareOnKingdomCallback)!.Invoke();

        Assert.True(End(command));
        var shared = chat == "alliance" ? (Func<LoopbackRequest, bool>)Is<HexShareToAlliance> : Is<HexShareToKingdom>;
        // The request is awaited separately, as the command's end does not prove that the packet
        // has reached the server.
        Assert.True(_game.RunUntil(() => _game.Server.Requests.Any(shared)));
        var target = _game.Server.Requests.Single(shared).Packet switch
        {
            HexShareToAlliance p => p.TargetHex,
            HexShareToKingdom p => p.TargetHex,
            _ => Hex.NaN,
        };
        Assert.Equal(Tile, target);
        Assert.Contains("message " + string.Format(System.Globalization.CultureInfo.InvariantCulture, LocaleStringSystem.Text(HexShare.SharedKey), "X:12 Y:345"), _windows.Calls);
        // Both callbacks must be cleared, not just the one that was used, or a later share could
        // run against this tile.
        Assert.True(_game.RunUntil(() => UiParameterContainer.ShareOnAllianceCallback is null && UiParameterContainer.ShareOnKingdomCallback is null));
    }

    [Fact]
    public void The_jump_to_a_bookmark_selects_the_castle_before_a_resource_site_on_the_same_tile()
    {
        Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 31, Hex = Tile }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 32, UserInstanceId = 2, Hex = Tile }]);
        Managers.Shout();
        Castle? selected = null;
        void OnSelected(Castle castle) => selected = castle;
        KingdomObjectSelectionHelper.OnCastleSelected += OnSelected;
        try
        {
            BookmarkObjectFocus.Focus(Managers.TileManager.FindByHex(Tile));
        }
        finally
        {
            // The event is static, so the handler is taken off even when Focus throws.
            KingdomObjectSelectionHelper.OnCastleSelected -= OnSelected;
        }

        Assert.Equal(32, selected?.Record.InstanceId);
    }

    /// <summary>
    /// The slash makes the whole last path segment match, so a longer packet name that merely ends
    /// the same way is not taken for this one.
    /// </summary>
    private static bool Is<T>(LoopbackRequest request) => request.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal);

    /// <summary>
    /// Gives true for OnOk and false for OnCancel. The handlers are attached after Play has
    /// returned, so the command must end later, while RunUntil is running; an earlier end would be
    /// missed and fail the assertion.
    /// </summary>
    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null));
        return ok!.Value;
    }
}
