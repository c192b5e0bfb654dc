/*
 * Checks who gets a tap when a site's pick box and a model lie on the same ray. MapTap.Take is
 * called directly at the screen's centre, and both candidates write their name into one shared
 * list, so the list shows who answered and whether more than one did.
 */
using System.Numerics;
using Engine.Inputs;
using Engine.Objects;
using Engine.World;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Kingdom;

/// <summary>A camera at the origin looks along +z at a site's pick box (8 to 12 away) and a model that answers taps.</summary>
public sealed class MapTapTests : IDisposable
{
    /// <summary>
    /// The middle of the 800 by 600 screen set in the constructor, so the ray runs along the
    /// camera's axis.
    /// </summary>
    private static readonly Vector2 Centre = new(400f, 300f);
    private readonly ClientHost _client = new();
    private readonly Camera _camera;
    private readonly List<string> _taken = [];

    public MapTapTests()
    {
        InputState.Current.SetScreen(800, 600, 96f);
        _camera = new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose() => _client.Dispose();

    [Theory]
    [InlineData(5f, true, true, "model")]
    [InlineData(10f, true, true, "model")]
    [InlineData(15f, true, true, "box")]
    [InlineData(10f, false, true, "box")]
    [InlineData(15f, true, false, "model")]
    [InlineData(15f, false, false, "")]
    public void A_model_in_front_of_or_inside_a_pick_box_owns_the_tap(float modelDistance, bool modelTakes, bool boxListened, string taken)
    {
        var actor = ActorSystem.Play(new SceneObject("site") { Position = new Vector3(0f, -1f, 10f) }, "castle", default(ActorDataRecord));
        ActorPickerBehaviour.Attach(actor, new Vector3(4f, 2f, 4f));
        // Without a listener the box does not own the tap, and a model behind it at 15 gets it.
        if (boxListened)
        {
            actor.OnClick += () => _taken.Add("box");
        }

        // Distances 5, 10 and 15 put the model before, inside and behind the box.
        var model = new SceneObject("model") { Position = new Vector3(0f, 0f, modelDistance) };
        // The collider sits on a child while the taker sits on its parent, so the hit has to be
        // traced upwards.
        var figure = new SceneObject("figure", model);
        figure.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var taker = model.AddComponent<Taker>();
        taker.Takes = modelTakes;
        taker.Taken = _taken;

        var owned = MapTap.Take(_camera, Centre);

        Assert.Equal(taken.Length > 0, owned);
        Assert.Equal(taken, string.Join(",", _taken));
    }

    /// <summary>
    /// Takes keeps its default of true, so being disabled is the one reason for the refusal.
    /// </summary>
    [Fact]
    public void A_disabled_taker_lets_the_tap_through()
    {
        var model = new SceneObject("model") { Position = new Vector3(0f, 0f, 5f) };
        model.AddComponent<BoxCollider>();
        var taker = model.AddComponent<Taker>();
        taker.Taken = _taken;
        taker.Enabled = false;

        Assert.False(MapTap.Take(_camera, Centre));
        Assert.Empty(_taken);
    }

    private sealed class Taker : Behaviour, IMapTapTaker
    {
        public bool Takes { get; set; } = true;

        public List<string> Taken { get; set; } = [];

        /// <summary>
        /// Notes the tap only when accepting it; returning false passes it on to the next
        /// candidate.
        /// </summary>
        public bool Take(Vector3 point)
        {
            if (Takes)
            {
                Taken.Add("model");
            }

            return Takes;
        }
    }
}
