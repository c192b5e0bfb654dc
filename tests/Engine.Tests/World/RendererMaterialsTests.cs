using Engine.Graphics;
using Engine.Hosting;
using Engine.Objects;
using Engine.World;

namespace Engine.Tests.World;

public sealed class RendererMaterialsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Materials_AreTheRenderersOwnCopies_OfTheSharedOnes()
    {
        var shared = new Material(Shader.Find("Varnis/custom_bg_shader"));
        var first = new SceneObject("a").AddComponent<ShapeRenderer>();
        var second = new SceneObject("b").AddComponent<ShapeRenderer>();
        first.SharedMaterials = [shared];
        second.SharedMaterials = [shared];

        first.Material.Color = Color.Red;

        Assert.Same(first.Material, first.Materials[0]);
        Assert.Equal(Color.White, second.Material.Color);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared.Shader, first.Material.Shader);
    }

    [Fact]
    public void Renderer_WithoutMaterials_HasOnePlainOne()
    {
        var renderer = new SceneObject("plain").AddComponent<ShapeRenderer>();

        Assert.Equal("Standard", Assert.Single(renderer.Materials).Shader.Name);
    }

    [Fact]
    public void DrawnMaterials_AreTheSharedOnes_UntilTheRendererHasItsOwnCopies()
    {
        var shared = new Material(Shader.Find("Varnis/custom_bg_shader"));
        var renderer = new SceneObject("a").AddComponent<ShapeRenderer>();
        renderer.SharedMaterials = [shared];

        // Drawing must not make a copy: a later change to the shared material would no longer show.
        Assert.Same(shared, Assert.Single(renderer.DrawnMaterials));
        shared.Color = Color.Blue;
        Assert.Same(shared, Assert.Single(renderer.DrawnMaterials));

        renderer.Material.Color = Color.Red;
        Assert.Equal(Color.Red, Assert.Single(renderer.DrawnMaterials).Color);

        renderer.SharedMaterials = [];
        Assert.Empty(renderer.DrawnMaterials);
    }
}
