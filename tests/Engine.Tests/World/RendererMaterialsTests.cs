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
}
