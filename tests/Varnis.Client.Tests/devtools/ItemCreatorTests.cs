/*
 * Checks the reward box whose click throws food and wood icons that fly to their targets. Some
 * tests call the icon selection and a single icon's launch directly; others build a small scene,
 * click the box and advance the host's clock through Run and Step. Nothing moves between those
 * calls, so each check sees the scene at a known time after the click. The random source is seeded
 * for each test, which keeps the spread of the flights repeatable.
 */
using System.Numerics;
using Core;
using Engine.Animation;
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.DevTools;

public sealed class ItemCreatorTests : IDisposable
{
    private readonly ClientHost _client = new();
    /// <summary>
    /// Holds the seeding of the random source for the length of one test; Dispose ends it before
    /// the client goes.
    /// </summary>
    private readonly IDisposable _seed = MyRandom.Seed(11);

    public void Dispose()
    {
        _seed.Dispose();
        _client.Dispose();
    }

    /// <summary>
    /// The result has the smaller of the list's length and count - 1, taken from the front in
    /// order: 20 icons at 13 give 12, while 5 icons at 13 give all 5. An empty list gives an empty
    /// result.
    /// </summary>
    [Theory]
    [InlineData(20, 13, 12)]
    [InlineData(13, 13, 12)]
    [InlineData(12, 12, 11)]
    [InlineData(5, 13, 5)]
    [InlineData(0, 13, 0)]
    public void GetItem_HandsOutOneLessThanTheCount_OrTheWholeShorterList(int icons, int count, int handedOut)
    {
        var items = Enumerable.Range(0, icons).Select(i => new SceneObject("icon " + i).AddComponent<Item>()).ToList();

        Assert.Equal(items.Take(handedOut), ItemCreator.GetItem(items, count));
    }

    [Theory]
    [InlineData(0f, 0.4f, 0.8f)]
    [InlineData(360f, 0.5f, 0.9f)]
    public void AFlight_LastsLongerTheWiderTheLaunchAngle(float angle, float shortest, float longest)
    {
        var icon = new SceneObject("icon").AddComponent<Item>();
        // The flight time is drawn within a range, so one launch would prove little; fifty draws
        // have to stay inside it. A full turn of 360 moves both ends up by 0.1 s.
        for (var i = 0; i < 50; i++)
        {
            icon.Get(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, angle);
            Assert.InRange(icon.CreateTime, shortest, longest);
        }
    }

    [Fact]
    public void AClick_BurstsTwelveFoodsAndElevenWoods_WhichLandOnTheirTargets_AndTheBoxReturnsToStay()
    {
        var food = new SceneObject("food") { Position = new Vector3(-200f, 300f, 0f) };
        var wood = new SceneObject("wood") { Position = new Vector3(200f, 300f, 0f) };
        var box = new SceneObject("box");
        box.AddComponent<Animator>();
        var creator = new SceneObject("creator").AddComponent<ItemCreator>();
        creator.Reward = box.AddComponent<Button>();
        creator.PositionFood = food;
        creator.PositionWood = wood;
        creator.Foods = Icons("food", 15);
        creator.Woods = Icons("wood", 15);
        // A frame of no length lets the components start, which hides the icons before the click.
        Step(0f);
        Assert.All(creator.Foods.Concat(creator.Woods), i => Assert.False(i.SceneObject.ActiveSelf));

        creator.OnClickBox();
        Run(0.5f);
        // Each array holds 15 icons, so the numbers 12 and 11 come from the burst and not from
        // running out of icons.
        Assert.Equal((12, 11), (creator.Foods.Count(i => i.SceneObject.ActiveSelf), creator.Woods.Count(i => i.SceneObject.ActiveSelf)));
        var landing = creator.Woods[0];
        // 0.85 s after the click the first wood icon is still on its way; at 2.35 s each wood icon
        // is hidden and this one rests exactly on its target.
        Run(0.35f);
        Assert.False(landing.StopOvering);
        Run(1.5f);

        Assert.All(creator.Woods, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.Equal(wood.Position, landing.SceneObject.Position);
    }

    [Fact]
    public void OnACanvas_TheIconsShowAroundTheBox()
    {
        var canvas = Engine.UI.UiFactory.CreateCanvas();
        var box = Engine.UI.UiFactory.CreateButton("box", canvas.SceneObject, "box", new Vector2(100f), new Vector2(0f, -100f));
        var creator = canvas.SceneObject.AddComponent<ItemCreator>();
        creator.Reward = box;
        creator.PositionFood = Engine.UI.UiFactory.CreateImage("food", canvas.SceneObject, Engine.Graphics.Color.White, new Vector2(50f), new Vector2(-200f, 200f)).SceneObject;
        creator.PositionWood = creator.PositionFood;
        // Three icons are fewer than a burst takes, so all three fly and the checks can cover the
        // whole array.
        creator.Foods = [.. Enumerable.Range(0, 3).Select(i => Engine.UI.UiFactory.CreateImage("i" + i, canvas.SceneObject, Engine.Graphics.Color.White, new Vector2(20f)).SceneObject.AddComponent<Item>())];
        creator.OnClickBox();
        Run(0.6f);

        Assert.All(creator.Foods, i => Assert.True(i.SceneObject.ActiveInHierarchy));
        // The lower bound shows that an icon has left the box's centre, the upper one that it is
        // still near it.
        Assert.All(creator.Foods, i => Assert.InRange(Vector3.Distance(i.SceneObject.Position, box.SceneObject.Position), 1f, 200f));
    }

    private static Item[] Icons(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            var icon = new SceneObject(name + " " + i);
            icon.AddComponent<NewBehaviourScript>();
            return icon.AddComponent<Item>();
        })];

    /// <summary>
    /// Advances the clock in frames of at most 0.05 s, the last one taking what is left: 0.12 s
    /// runs as about 0.05, 0.05 and 0.02. One long step would skip the moments between.
    /// </summary>
    private void Run(float seconds)
    {
        for (var left = seconds; left > 0f; left -= 0.05f)
        {
            Step(MathF.Min(0.05f, left));
        }
    }

    private void Step(float seconds) => _client.Host.Step(seconds);
}
