/*
 * Tests the view of a rampart tower: its gathering effect as the holder changes, and its ring and
 * notice when it is selected. Hold writes the tower's record and returns the tower, and the view
 * initialised with it has to follow the later changes without being initialised again.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites.Scene;

public sealed class RampartTowerBehaviourTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public RampartTowerBehaviourTests()
    {
        SiteModelTemplates.Register();
        RampartTowerTemplates.Register();
    }

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Managers;

    // Holders in turn as "me", "ally", "monster" or "free"; whether the gathering effect shows after each.
    [Theory]
    [InlineData("me", "shown")]
    [InlineData("ally", "shown")]
    [InlineData("me monster", "shown none")]
    [InlineData("free me me", "none shown shown")]
    public void The_gathering_effect_shows_while_a_player_holds_the_tower(string holders, string expected)
    {
        var kinds = holders.Split(' ');
        // The first holder is set before the view exists, so Initialize meets it. The later ones
        // reach the view as updates to the tower's record.
        var tower = Hold(kinds[0]);
        var view = new SceneObject("tower").AddComponent<RampartTowerBehaviour>();
        view.Initialize(tower, null);
        var seen = new List<string>();
        SceneObject? first = null;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (i > 0)
            {
                Hold(kinds[i]);
            }

            Frames(5);
            // A missing effect and a destroyed one both count as "none".
            seen.Add(view.GatheringEffectObject is { IsDestroyed: false } ? "shown" : "none");
            if (view.GatheringEffectObject is { } effect)
            {
                // Remembers the first effect seen, so a further update with the same holder, as in
                // "free me me", must keep that object and not make another.
                first ??= effect;
                Assert.Same(first, effect);
            }
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void Selecting_a_tower_lights_its_ring_and_says_its_window_is_not_ready()
    {
        var tower = Hold("free");
        var view = new SceneObject("tower").AddComponent<RampartTowerBehaviour>();
        view.Initialize(tower, null);
        var notices = 0;
        // Subscribed before Select, so a notice opened at once is counted. Other windows add 0.
        UiSystem.Instance!.OnUiOpen += window => notices += window is NoticeMessage ? 1 : 0;

        tower.Select();
        // The ring loads over frames, so its state can be read only once it is there.
        Assert.True(_host.Items.Model.Client.RunUntil(() => view.Decal.FocusObject is not null));

        Assert.True(view.Decal.FocusObject!.ActiveSelf);
        Assert.Equal(1, notices);
        Assert.Same(tower, ((Varnis.Client.BuddyInterfaces.IBuddyRampartTower)view).Value);
    }

    /// <summary>
    /// The same InstanceId is used each time, so a second call updates the one tower. "monster"
    /// sets only the monster flag, "me" and "ally" set a user id, and any other word leaves the
    /// tower unheld.
    /// </summary>
    private RampartTower Hold(string holder)
    {
        Managers.RampartTowerManager.Upsert([new RampartTowerDataRecord
        {
            InstanceId = 1,
            RampartInstanceId = 5,
            Hex = new Hex(110, 200),
            OccupiedByMonster = holder == "monster",
            OccupiedUserInstanceId = holder switch { "me" => MarchesHost.Me, "ally" => MarchesHost.Other, _ => 0 },
        }]);
        _host.Shout();
        return Managers.RampartTowerManager.FindByInstanceId(1)!;
    }

    private void Frames(int count) => _host.Items.Model.Client.Host.StepFrames(count);
}
