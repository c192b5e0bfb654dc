using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.World;
using Raylib_cs;
using Material = Engine.Graphics.Material;
using Camera = Engine.World.Camera;
using Rl = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;

namespace Engine.Raylib.Rendering.Effects;

/// <summary>
/// Draws the image effects in the window: each engine render target is a raylib render texture, a blit is a
/// quad through the pass of a shader of <see cref="ShaderLibrary"/> (a plain copy when the window cannot draw the
/// material's shader), and the window itself is the last destination, named by <see cref="Window"/>. When a camera's
/// effects use a shader that cannot be drawn, its image goes onto the window unchanged.
/// Render textures hold their rows bottom up, so each is read with a flipped source rectangle.
/// </summary>
internal sealed class RaylibRenderDevice(ShaderPrograms shaders, WorldRenderer world) : IRenderDevice, IDisposable
{
    private readonly TargetCache<RenderTexture, RenderTexture2D> _images = new(Create, Rl.UnloadRenderTexture);
    private readonly TargetCache<Graphics.Texture2D, Texture2D> _pictures = new(Upload, Rl.UnloadTexture, static picture => picture.Version, Reupload);
    private readonly AtlasPictures _planePictures = new(new RaylibAtlasPages());
    private RenderTexture? _window;
    private bool _warnedWindowRead;
    private bool _undrawable;

    public int DrawCalls { get; private set; }

    /// <summary>The window as a destination, at its size this frame.</summary>
    public RenderTexture Window(int width, int height)
    {
        if (_window is not { } window || window.Width != width || window.Height != height)
        {
            _window = window = new RenderTexture(width, height, "Window");
        }

        return window;
    }

    /// <summary>A camera drawn into an image of the window's size, then through its effects onto the window.</summary>
    public void DrawWithEffects(Camera camera, int width, int height)
    {
        var source = RenderDevice.GetTemporary(width, height);
        Render(camera, source);
        _undrawable = false;
        ImageEffects.Apply(camera, source, Window(width, height));
        if (_undrawable)
        {
            _undrawable = false;
            Draw(source, Window(width, height), null, null);
        }

        RenderDevice.ReleaseTemporary(source);
    }

    public void Blit(RenderTexture source, RenderTexture destination, Material? material, int pass)
    {
        if (source == _window)
        {
            if (!_warnedWindowRead)
            {
                _warnedWindowRead = true;
                EngineLog.Warning("The window cannot be read as an image: blits from it draw nothing.");
            }

            return;
        }

        var passes = material is null ? null : shaders.Passes(material.Shader.Name);
        _undrawable |= material is not null && passes is null;
        if (passes is null || pass >= passes.Count)
        {
            Draw(source, destination, null, null);
        }
        else if (pass >= 0)
        {
            Draw(source, destination, passes[pass], material);
        }
        else
        {
            foreach (var each in passes)
            {
                Draw(source, destination, each, material);
            }
        }
    }

    public void Render(Camera camera, RenderTexture target)
    {
        if (target == _window)
        {
            world.DrawInto(camera, target.Width, target.Height);
            return;
        }

        Rl.BeginTextureMode(_images.Get(target));

        // A real clear: the camera's own background, drawn blended, would leave a clear colour's alpha of 0 unwritten.
        var clears = camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
        Rl.ClearBackground(clears ? camera.BackgroundColor.ToRaylib() : Raylib_cs.Color.Blank);
        Blending.BeginCameraImage();
        world.DrawInto(camera, target.Width, target.Height);
        Blending.End();
        Rl.EndTextureMode();
    }

    public void DrawBatch(Camera camera, DrawBatch batch)
    {
        DrawCalls++;
        world.DrawBatch(batch, camera, this);
    }

    public void DrawTexture(Graphics.Rect screenRect, RenderTexture texture)
    {
        DrawCalls++;
        if (texture == _window)
        {
            return;
        }

        var image = _images.Get(texture).Texture;
        Blending.BeginOverWindow();
        Rl.DrawTexturePro(image, Flipped(image), new Rectangle(screenRect.X, screenRect.Y, screenRect.Width, screenRect.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Blending.End();
    }

    /// <summary>The window's copy of an engine texture, or of a render target's picture; null for anything else.</summary>
    public Texture2D? TextureOf(object? image) => image switch
    {
        Graphics.Texture2D picture => _pictures.Get(picture),
        RenderTexture target => _images.Get(target).Texture,
        _ => null,
    };

    /// <summary>
    /// Where the window keeps a picture laid on a world plane: a small one in a cell of the atlas, so that planes
    /// drawn one after another share one draw call, a larger one or a render target's picture as its own texture;
    /// null for anything else.
    /// </summary>
    /// <remarks>
    /// The interface keeps drawing its pictures from textures of their own: it stretches them by simple ratios, so
    /// many of its pixels sample exactly between two texels, where the atlas's other texture coordinates round to
    /// the other texel and whole rows of a picture would shift by one.
    /// </remarks>
    public PictureRegion? PlanePictureOf(object? image) => image switch
    {
        Graphics.Texture2D picture when PictureAtlas.Holds(picture) => _planePictures.Get(picture),
        _ => TextureOf(image) is { } texture ? PictureRegion.Whole(texture) : null,
    };

    /// <summary>Lets go of images that have not been used for a while.</summary>
    public void EndFrame()
    {
        _images.EndFrame();
        _pictures.EndFrame();
        _planePictures.EndFrame();
    }

    public void Dispose()
    {
        _images.Dispose();
        _pictures.Dispose();
        _planePictures.Dispose();
    }

    /// <summary>Rows go up as they are kept, so the texture's first row is the picture's bottom row (v = 0).</summary>
    private static unsafe Texture2D Upload(Graphics.Texture2D picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            var texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(pixels, picture.Width, picture.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Rl.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
    }

    // A picture written again by the game (its version raised) replaces the pixels of the window's copy.
    private static unsafe void Reupload(Graphics.Texture2D picture, Texture2D texture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            Rl.UpdateTexture(texture, pixels);
        }
    }

    private static RenderTexture2D Create(RenderTexture texture)
    {
        var image = Rl.LoadRenderTexture(texture.Width, texture.Height);
        Rl.SetTextureFilter(image.Texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(image.Texture, TextureWrap.Clamp);
        return image;
    }

    private static Rectangle Flipped(Texture2D image) => new(0f, 0f, image.Width, -image.Height);

    private void Draw(RenderTexture source, RenderTexture destination, CompiledPass? pass, Material? material)
    {
        var intoWindow = destination == _window;
        if (intoWindow && _undrawable)
        {
            return;
        }

        DrawCalls++;
        var image = _images.Get(source).Texture;
        if (!intoWindow)
        {
            Rl.BeginTextureMode(_images.Get(destination));
        }

        Blending.BeginPass(pass?.Pass.Blend ?? PassBlend.Replace, intoWindow);
        if (pass is not null)
        {
            Rl.BeginShaderMode(pass.Program);
            pass.SetUniforms(material, source, t => _images.Get(t).Texture);
        }

        Rl.DrawTexturePro(image, Flipped(image), new Rectangle(0f, 0f, destination.Width, destination.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (pass is not null)
        {
            Rl.EndShaderMode();
        }

        Blending.End();
        if (!intoWindow)
        {
            Rl.EndTextureMode();
        }
    }
}
