using Engine.Loop;
using Engine.Graphics;

namespace Engine.World;

/// <summary>
/// The device the image effects of the current instance draw through (the host's: a recording device headless),
/// and the instance's pool of temporary render targets.
/// </summary>
public static class RenderDevice
{
    private static readonly InstanceSlot<Holder> Slot = new(static _ => new Holder());

    public static IRenderDevice Current
    {
        get => EngineInstance.Current.Devices.Render;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            EngineInstance.Current.ChangeDevices(devices => devices with { Render = value });
        }
    }

    /// <summary>Temporary targets handed out and not yet released.</summary>
    public static int TemporariesInUse => State.InUse.Count;

    private static Holder State => Slot.Current;

    public static void Blit(RenderTexture source, RenderTexture destination, Material? material = null, int pass = -1)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        Current.Blit(source, destination, material, pass);
    }

    public static void Render(Camera camera, RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(target);
        Current.Render(camera, target);
    }

    public static void DrawTexture(Rect screenRect, RenderTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Current.DrawTexture(screenRect, texture);
    }

    /// <summary>A target of that size from the pool (a new one when none is free).</summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        var state = State;
        var index = state.Free.FindIndex(t => t.Width == width && t.Height == height);
        RenderTexture texture;
        if (index >= 0)
        {
            texture = state.Free[index];
            state.Free.RemoveAt(index);
        }
        else
        {
            texture = new RenderTexture(width, height, "Temporary");
        }

        state.InUse.Add(texture);
        return texture;
    }

    /// <summary>Gives a temporary target back; one that is not in use is ignored.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        var state = State;
        if (texture is not null && state.InUse.Remove(texture))
        {
            state.Free.Add(texture);
        }
    }

    private sealed class Holder
    {
        public List<RenderTexture> Free { get; } = [];

        public HashSet<RenderTexture> InUse { get; } = [];
    }
}
