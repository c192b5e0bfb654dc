/*
 * Tests small scripts that sit on scene objects: a spider's animation switches, link clicks in
 * text, a tile's labels, the targeting line and a click logger. Scripts that work over time are
 * stepped through the ClientHost, while the others are called directly and checked at once. What a
 * script reports is read from EngineLogLines, which collects the engine's log for the test, or
 * from callbacks that gather what was opened or drawn.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Device;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The small scene scripts of the test scenes.</summary>
public sealed class SmallScriptsTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _client.Dispose();
    }

    [Fact]
    public void TheSpider_FiresEachTriggerOncePerSwitchOn_AndTakesItsSpeed()
    {
        var spider = new SceneObject("spider");
        var animator = new SceneObject("body", spider).AddComponent<Animator>();
        // The animator sits on a child, while the controller is added to the parent and has to
        // reach it from there. Attack and move both lead back to idle, so a later idle means no
        // trigger has fired again.
        animator.Controller = AnimatorController.Create("spider", c => c
            .Trigger(SpiderController.AttackTrigger)
            .Trigger(SpiderController.MoveTrigger)
            .BaseLayer(l => l
                .State("idle", 1f, loop: true)
                .State("attack", 0.25f)
                .State("move", 0.25f)
                .Transition("attack", "idle")
                .Transition("move", "idle")
                .FromAnyState("attack", t => t.On(SpiderController.AttackTrigger))
                .FromAnyState("move", t => t.On(SpiderController.MoveTrigger))));
        var attack = new SceneObject("attack_switch");
        var move = new SceneObject("move_switch");
        move.SetActive(false);
        var controller = spider.AddComponent<SpiderController>();
        (controller.aniSpeed, controller.attackAniTrigger, controller.moveAniTrigger) = (2f, attack, move);

        // The trigger set in a frame's update moves the animator on in the next frame.
        _client.Host.StepFrames(2);
        Assert.Equal(2f, animator.Speed);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("attack"));

        // At speed 2 the 0.25 s attack lasts 0.125 s, so these frames end it. The switch is still
        // on, so idle shows that it fires once and not on each frame.
        _client.Host.Step(0.5f);
        _client.Host.Step(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        attack.SetActive(false);
        // A frame has to run while the switch is off, so that the controller can notice it;
        // switching on again then fires the trigger a second time.
        _client.Host.Step(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        attack.SetActive(true);
        _client.Host.StepFrames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("attack"));

        _client.Host.Step(0.5f);
        _client.Host.Step(0.5f);
        // The attack switch stays on here and must not fire beside the move.
        move.SetActive(true);
        _client.Host.StepFrames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("move"));
    }

    /// <summary>
    /// Of these ids only Position with its two numbers is read as a place. The others are logged
    /// whole, even with # inside, as in Other#a#b.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "Position#12,34", "2d 위치 좌표<12, 34>" },
        { "Chest", "link id : Chest" },
        { "Other#a#b", "link id : Other#a#b" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void ALinkClick_LogsThePositionOrTheId(string id, string line)
    {
        TextRendererTest.Follow(id);

        Assert.Contains(line, _log.Lines);
    }

    [Theory]
    [InlineData("OpenWebSite#https://example.org/a", "https://example.org/a")]
    [InlineData("OpenWebSite#file:///etc/passwd", null)]
    [InlineData("OpenWebSite", null)]
    [InlineData("Position#12", null)]
    [InlineData("Position#x,3", null)]
    public void AWebLink_OpensOnlyAWebAddress_AndAMalformedIdLogsOneError(string id, string? opened)
    {
        var urls = new List<string>();
        // The event is static, so the handler must come off again, and it does so before the
        // asserts, where a failure would skip it. Both urls.Add delegates have the same target and
        // method, so the second removes the first.
        Application.UrlOpenRequested += urls.Add;

        TextRendererTest.Follow(id);

        Application.UrlOpenRequested -= urls.Add;
        Assert.Equal(opened is null ? [] : [opened], urls);
        // Another scheme, a missing address, a single number and a part that isn't a number are
        // each refused with exactly one error; an opened address logs none.
        Assert.Equal(opened is null ? 1 : 0, _log.Entries.Count(static e => e.Level == Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void TheTileLabels_SwitchAsNamed_AndHideAllKeepsTheUnitKey()
    {
        var tile = new SceneObject("tile").AddComponent<TileInfoForTest>();
        TextLabel Label(string name) => UiFactory.CreateLabel(name, tile.SceneObject, string.Empty, new Vector2(10f));
        (tile.current, tile.reserve, tile.unitKey, tile.worldIndex) = (Label("current"), Label("reserve"), Label("unit"), Label("index"));
        tile.occupied = new SceneObject("occupied", tile.SceneObject);

        tile.Text = "A";
        tile.UnitKey = "7";
        // Setting Text filled both labels with "A"; Reserved only chooses which of them shows.
        tile.Reserved();
        Assert.Equal((true, false, "A", "A"), (tile.reserve.SceneObject.ActiveSelf, tile.current.SceneObject.ActiveSelf, tile.reserve.Text, tile.current.Text));

        tile.SetWorldTileKey(65537);
        Assert.Equal((true, "65537"), (tile.worldIndex.SceneObject.ActiveSelf, tile.worldIndex.Text));

        // Hiding and showing the key first makes sure it is visible when HideAll runs, so the
        // final true comes from HideAll passing it over.
        tile.HideUnitKey();
        tile.ShowUnitKey();
        tile.HideAll();
        Assert.Equal((false, false, false, false, true), (tile.reserve.SceneObject.ActiveSelf, tile.current.SceneObject.ActiveSelf, tile.worldIndex.SceneObject.ActiveSelf, tile.Occupied, tile.unitKey.SceneObject.ActiveSelf));

        tile.Occupied = true;
        Assert.True(tile.Occupied);
    }

    [Fact]
    public void TheTargetingLine_IsOneInvisibleCube_AndDrawsItsThreeLinesOnlyWhileTouched()
    {
        // Reads the field, because asking for Instance creates the object and would hide that none
        // existed.
        Assert.Null(DrawTargetingLine._Instance);
        var line = DrawTargetingLine.Instance;

        Assert.Same(line, DrawTargetingLine.Instance);
        Assert.Single(SceneObject.FindAllOfType<DrawTargetingLine>());
        Assert.False(line.GetComponent<ShapeRenderer>()!.Enabled);

        var drawn = new List<(Vector3, Vector3, Color)>();
        line.DrawGizmos((a, b, c) => drawn.Add((a, b, c)));
        Assert.Empty(drawn);

        (line.TouchBegan, line.TouchBeginPosition, line.CurrentTouchPosition, line.CheckPosition, line.CurrentTargetPosition) = (true, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        // All three lines start at the point where the touch began: blue to the current touch,
        // green to the checked position, red to the target.
        line.DrawGizmos((a, b, c) => drawn.Add((a, b, c)));
        Assert.Equal([(Vector3.Zero, Vector3.UnitX, Color.Blue), (Vector3.Zero, Vector3.UnitY, Color.Green), (Vector3.Zero, Vector3.UnitZ, Color.Red)], drawn);
    }

    [Fact]
    public void TheClickScript_LogsItsClick()
    {
        new SceneObject("button").AddComponent<ForTest>().OnClick();

        Assert.Contains("onClick", _log.Lines);
    }
}
