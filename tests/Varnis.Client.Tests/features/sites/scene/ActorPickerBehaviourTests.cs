/*
 * Checks which actor a tap on the map reaches. Place sets up an actor with a unit pick box and, on
 * request, a click listener that notes its name. MapTap.Take then gets the camera and a screen
 * point, and returns whether a listener took the tap. An actor without a listener lets the tap
 * through to the one behind it.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Sites.Scene;

/// <summary>A camera at the origin looks along +z at actors standing in a line before it.</summary>
public sealed class ActorPickerBehaviourTests : IDisposable
{
    /// <summary>
    /// Half of the 800 by 600 screen set in the constructor, so the tap runs straight along the
    /// camera's axis. Both have to change together.
    /// </summary>
    private static readonly Vector2 Centre = new(400f, 300f);
    private readonly ClientHost _client = new();
    private readonly Camera _camera;
    private readonly List<string> _clicked = [];

    public ActorPickerBehaviourTests()
    {
        InputState.Current.SetScreen(800, 600, 96f);
        _camera = new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose() => _client.Dispose();

    // Each actor: its name, then "!" when it is listened to; nearest first.
    [Theory]
    [InlineData("near! far!", "near")]
    [InlineData("near far!", "far")]
    [InlineData("near far", "")]
    [InlineData("", "")]
    public void A_tap_goes_to_the_nearest_listened_actor_and_through_the_others(string actors, string clicked)
    {
        // Actors stand 5 units apart, so "near far!" puts near at 5 and far at 10.
        var distance = 5f;
        foreach (var actor in actors.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The mark is cut from the name and becomes the listened flag, so "far!" is noted as
            // "far".
            Place(actor.TrimEnd('!'), distance, listened: actor.EndsWith('!'));
            distance += 5f;
        }

        var taken = MapTap.Take(_camera, Centre);

        // Take returns true exactly when some actor was clicked.
        Assert.Equal(clicked.Length > 0, taken);
        Assert.Equal(clicked, string.Join(",", _clicked));
    }

    [Fact]
    public void A_tap_beside_the_actors_box_is_not_taken()
    {
        Place("near", 5f, listened: true);

        // A point close to the screen's corner misses the box, and a missing camera means nothing
        // is taken.
        Assert.False(MapTap.Take(_camera, new Vector2(10f, 10f)));
        Assert.False(MapTap.Take(null, Centre));
        Assert.Empty(_clicked);
    }

    private void Place(string name, float distance, bool listened)
    {
        // The actor stands half a unit below the camera's axis, where the unit box still meets a
        // tap at the centre.
        var actor = ActorSystem.Play(new SceneObject("site") { Position = new Vector3(0f, -0.5f, distance) }, name, default(ActorDataRecord));
        ActorPickerBehaviour.Attach(actor, Vector3.One);
        if (listened)
        {
            actor.OnClick += () => _clicked.Add(name);
        }
    }
}
