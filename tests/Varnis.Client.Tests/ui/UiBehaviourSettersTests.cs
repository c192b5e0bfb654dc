/*
 * Checks the setters that reach a window's children by name: particle material, button status,
 * location text and behaviour enabling. The constructor registers two effect templates and a
 * window template that repeats names at different depths, then opens the window anew for each
 * test. A test calls one setter and reads the outcome back through Find or FindAll on the same
 * window. The material tests step the host two frames before looking, while the other setters are
 * checked straight after the call.
 */
using Engine.Graphics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Engine.World;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourSettersTests : IDisposable
{
    private const string Glow = "effects/materials/glow";
    private const string Bare = "effects/materials/bare";

    private readonly UiHost _ui = new();
    private readonly SetterWindow _window;

    public UiBehaviourSettersTests()
    {
        ClientHost.Add<AssetSystem>("AssetSystem");
        TemplateRegistry.Register(Glow, static b => b.With<MaterialContainer>(static c => c.Material = new Material(Shader.Find("Unlit")) { Name = "glow" }));
        // Loads as an object but holds no MaterialContainer, which makes it a different case from
        // a path that has no template at all.
        TemplateRegistry.Register(Bare, static b => b.Element("nothing"));
        // Both sys_fx and sys_claim occur twice, directly under the root and inside a box, so a
        // setter that stopped at the first match would fail. The object sys_other_fx must stay
        // untouched.
        TemplateRegistry.Register(SetterWindow.Path, static b => b.Stretch()
            .Label("sys_location_txt", "?")
            .Child("sys_fx", static c => c.With<ParticleSystem>())
            .Element("sys_box", static e => e.Child("sys_fx", static c => c.With<ParticleSystem>()))
            .Child("sys_other_fx", static c => c.With<ParticleSystem>())
            .Button("sys_claim", string.Empty, static c => c.With<MultiImageButton>())
            .Element("sys_box2", static e => e.Button("sys_claim", string.Empty, static c => c.With<MultiImageButton>())));
        _window = _ui.Registry.Open<SetterWindow>()!;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void AParticleMaterial_ArrivesOnEveryParticleSystemOfTheName_OnceLoaded()
    {
        _window.SetParticleMaterial("sys_fx", Glow);
        _ui.Step(2);

        Assert.Equal(["glow", "glow"], _window.FindAll<ParticleSystemRenderer>("sys_fx").Select(r => string.Join(",", r.SharedMaterials.Select(m => m.Name))));
        Assert.Empty(_window.Find<ParticleSystemRenderer>("sys_other_fx")!.SharedMaterials);
    }

    [Fact]
    public void AnObjectWithoutAMaterial_OrAMissingOne_ChangesNothing()
    {
        _window.SetParticleMaterial("sys_fx", Bare);
        _window.SetParticleMaterial("sys_fx", "effects/materials/missing");
        _ui.Step(2);

        Assert.Equal([0, 0], _window.FindAll<ParticleSystemRenderer>("sys_fx").Select(r => r.SharedMaterials.Count));
    }

    [Fact]
    public void TheButtonStatus_ReachesEveryButtonOfTheName()
    {
        _window.SetButtonStatus("sys_claim", MultiImageButton.Status.Completed);

        Assert.Equal([MultiImageButton.Status.Completed, MultiImageButton.Status.Completed], _window.FindAll<MultiImageButton>("sys_claim").Select(b => b.CurrentStatus));
    }

    // The last tile's text is kept for the next writer: each tile written in turn must still show its own.
    [Fact]
    public void ALocation_ShowsTheTilesCoordinates_OrNothingWithoutATile()
    {
        // The order matters: a repeated tile, the same numbers swapped, no tile, then the first
        // tile again. Text kept from an earlier write under too weak a key, such as the sum 46,
        // would show up at the swapped tile.
        foreach (var (tile, text) in new (Hex?, string)[] { (new Hex(12, 34), "X:12 Y:34"), (new Hex(12, 34), "X:12 Y:34"), (new Hex(34, 12), "X:34 Y:12"), (null, string.Empty), (new Hex(12, 34), "X:12 Y:34") })
        {
            _window.SetLabelLocationString("sys_location_txt", tile);
            Assert.Equal(text, _window.Find<TextLabel>("sys_location_txt")!.Text);
        }
    }

    [Fact]
    public void ASetterWhoseChangeAddsObjectsOfTheSameName_ChangesOnlyThoseFoundBeforeIt()
    {
        var first = new Engine.Objects.SceneObject(Spawner.ObjectName, _window.SceneObject).AddComponent<Spawner>();
        var second = new Engine.Objects.SceneObject(Spawner.ObjectName, _window.SceneObject).AddComponent<Spawner>();
        // Adding the component has already enabled it once, so it is disabled here to make the
        // setter's enabling the second one, which spawns.
        first.Enabled = false;
        second.Enabled = false;

        _window.SetBehaviourEnable(Spawner.ObjectName, true);

        // Two spawners each add one, giving four. The added pair stays disabled because the
        // matches are gathered before the first change; enabling them too would let a setter feed
        // on its own additions.
        Assert.Equal([true, true, false, false], _window.FindAll<Spawner>(Spawner.ObjectName).Select(s => s.Enabled));
    }

    /// <summary>Enabled again after its first enabling, adds a disabled one of its kind beside itself.</summary>
    private sealed class Spawner : Engine.Objects.Behaviour
    {
        public const string ObjectName = "sys_spawner";

        private bool _enabledBefore;

        protected override void OnEnable()
        {
            if (_enabledBefore)
            {
                // The newcomer's first enabling only sets its flag, so spawning doesn't recurse.
                // It shares this object's parent, which puts it where FindAll on the window sees
                // it.
                new Engine.Objects.SceneObject(ObjectName, SceneObject.Parent).AddComponent<Spawner>().Enabled = false;
            }

            _enabledBefore = true;
        }
    }
}
