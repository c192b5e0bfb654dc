using Engine.Loop;

namespace Engine.World;

/// <summary>
/// Draws the world's cameras through a device: first those that render into textures, so that whatever shows a
/// texture this frame shows this frame's picture, then those of the screen, each group by depth.
/// </summary>
public static class WorldRendering
{
    private static readonly InstanceSlot<WorldDrawList> DrawList = new(static _ => new WorldDrawList());

    public static void DrawCameras(IRenderDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        RenderTextureCameras(device);
        foreach (var camera in Camera.AllCameras)
        {
            if (camera.TargetTexture is null)
            {
                DrawCamera(camera, device);
            }
        }
    }

    /// <summary>Renders each camera that has a target texture into it.</summary>
    public static void RenderTextureCameras(IRenderDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        foreach (var camera in Camera.AllCameras)
        {
            if (camera.TargetTexture is { } target)
            {
                device.Render(camera, target);
            }
        }
    }

    /// <summary>Draws the batches of what one camera sees.</summary>
    public static void DrawCamera(Camera camera, IRenderDevice device)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(device);
        var list = DrawList.Current;
        list.Build(camera);
        foreach (var batch in list.Batches)
        {
            device.DrawBatch(camera, batch);
        }
    }
}
