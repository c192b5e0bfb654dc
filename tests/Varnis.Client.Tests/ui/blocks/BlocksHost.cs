using Engine.Objects;
using Engine.Templates;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Blocks;

/// <summary>A signed-in headless client with small tables, texts and a window registry, in which blocks are built from their templates.</summary>
internal sealed class BlocksHost : IDisposable
{
    // Without the image loader a block shows its built-in picture at once.
    private readonly ItemsHost _items = new(StartUpLayer.Windows, typeof(ImageLoader));

    public BlocksHost(params (string Key, string? Value)[] texts)
    {
        _items.WithTexts(texts);
        Registry = UiSystem.Instance!;
    }

    public UiSystem Registry { get; }

    public ItemsHost Items => _items;

    public ClientDataCaches Tables => _items.Tables;

    public EngineLogLines Log => _items.Log;

    /// <summary>Builds the block's template inside the popup layer and gives its block.</summary>
    public T Build<T>()
        where T : BaseBlock => BuildComponent<T>();

    /// <summary>Builds the template named after the component inside the popup layer and gives the component of its root.</summary>
    public T BuildComponent<T>()
        where T : Component
    {
        var root = TemplateRegistry.Instantiate(BlockTemplates.Path<T>(), Registry.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        return root.GetComponent<T>()!;
    }

    public void Step(int frames = 1) => _items.Model.Client.Host.StepFrames(frames);

    public void Dispose() => _items.Dispose();
}
