using EngineHelper;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Bench.MapWindows;

/// <summary>
/// The kingdom map's mini-map over <see cref="Allies"/> castles of the player's alliance within its view of the
/// player's castle, a dot each. Its opening lasts until every castle has its dot; its scroll and drag frames move the
/// map's camera east of the castle and back, two tiles and one tile a frame, as a finger dragging the map does.
/// </summary>
public class MiniMapAlliedDotsScaleBenchmarks : ListScaleBenchmark
{
    private const long FirstAlly = 9_500_000;

    // The allies stand in a square of this width around the castle, well inside the view at the first zoom (15 tiles).
    private const int Square = 11;

    // The camera's way east of the castle: a scroll frame moves a twentieth of it, a drag frame a tile.
    private const int PanTiles = 40;

    [BenchmarkDotNet.Attributes.Params(10, 100)]
    public int Allies { get; set; }

    protected override string DataFolder => "varnis-bench-mini-map-scale";

    protected override string ScrollViewName => MiniMapPanel.MapView;

    protected override bool OnTheMap => true;

    protected override StandInServerOptions ServerOptions => new() { Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private static Hex Home => My.Castle!.Record.Hex;

    // The panel is the map's own: the opening closes it first, as leaving the map and coming back does.
    protected override UiBehaviour Open()
    {
        var windows = UiSystem.Instance!;
        windows.All.OfType<MiniMapPanel>().FirstOrDefault(static panel => panel.IsOpen)?.Close();
        return windows.Open<MiniMapPanel>()!;
    }

    protected override void StepOpening(UiBehaviour window) => HeadlessBoot.Run(Host, () => ((MiniMapPanel)window).Values.Count >= Allies);

    protected override float DragStep(UiBehaviour window) => -1f / PanTiles;

    // Position 1 is the castle, 0 the far end of the way east.
    protected override void MoveTo(UiBehaviour window, float position)
    {
        var home = Home;
        FieldCameraBehaviour.MoveImmediately(new Hex(home.X + (int)MathF.Round((1f - position) * PanTiles), home.Y).World3D.ToEngineForm());
    }

    protected override void Fill()
    {
        var managers = GameManager.Instance!.Managers;
        var me = My.User!.Record;
        var alliance = me.AllianceInstanceId is var id and not 0 ? id : throw new InvalidOperationException("the sample player is in no alliance");
        var home = Home;
        var tiles = Enumerable.Range(0, Square * Square).Select(i => new Hex(home.X - (Square / 2) + (i % Square), home.Y - (Square / 2) + (i / Square)))
            .Where(tile => tile != home).Take(Allies).ToArray();
        managers.UserManager.Upsert([.. Enumerable.Range(0, Allies).Select(i => new UserDataRecord
        {
            InstanceId = FirstAlly + i, NickName = "ally " + i, KingdomInstanceId = me.KingdomInstanceId, AllianceInstanceId = alliance,
        })]);
        managers.AllianceMemberManager.Upsert([.. Enumerable.Range(0, Allies).Select(i => new AllianceMemberDataRecord
        {
            InstanceId = FirstAlly + i + 100_000, AllianceInstanceId = alliance, UserInstanceId = FirstAlly + i,
        })]);
        managers.CastleManager.Upsert([.. Enumerable.Range(0, Allies).Select(i => new CastleDataRecord
        {
            InstanceId = FirstAlly + i + 200_000, UserInstanceId = FirstAlly + i, Hex = tiles[i],
        })]);
        managers.Shout();
        MoveTo(null!, 1f);
        Host.StepFrames(10);
    }
}
