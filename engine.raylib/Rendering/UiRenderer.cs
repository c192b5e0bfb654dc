using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Graphics;
using Engine.Raylib.Inputs;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Rendering;
using Engine.UI.Text;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the interface in the order the canvases give: images as coloured rectangles (a sprite named by path as a
/// framed placeholder with its name), labels glyph by glyph where their layout placed them, each clipped to the
/// masks above it; items that would show nothing are left out (<see cref="UiItemCulling"/>). An element whose
/// material has a shader of <see cref="ShaderLibrary"/> is drawn through it. With <paramref name="covers"/> false no
/// opaque panel is marked for <see cref="CoverMask"/>, and everything is drawn as raylib draws it.
/// </summary>
internal sealed class UiRenderer(TextPainter text, ShaderPrograms shaders, bool covers = true)
{
    private const float SpriteNameSize = 11f;

    // The material's destination blend factor, in GL's numbering: one (additive) or one minus source alpha.
    private const string DestinationBlend = "_DstBlend1";
    private const float BlendOne = 1f;

    // The draw calls plain rectangles and kept letters share; a picture shares those of its texture (ids from 1 on).
    private const long RectanglesBatch = -1;
    private const long LettersBatch = -2;

    // The default white texture as a 1 by 1 image, so that a shaded rectangle has coordinates across it.
    private static Raylib_cs.Texture2D White => new()
    {
        Id = Raylib_cs.Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
    };

    private readonly KeptDrawList _drawList = new();
    private readonly List<UiDrawItem> _shown = [];
    private readonly UiItemCulling _culling = new(covers);
    private readonly PathNames _names = new();
    private readonly ConditionalWeakTable<TextLabel, GlyphRun> _runs = [];
    private readonly UiBatchOrder _batchOrder = new();
    private readonly RectanglePieces _pieces = new();
    private readonly List<long> _batches = [];
    private readonly List<GlyphRun?> _labelRuns = [];
    private readonly List<int> _pictures = [];
    private readonly List<int> _restyledShown = [];
    private Rect? _scissor;

    // What the last collect chose from (the window) and whether it kept the choice before it; what the batches were
    // planned for (the window's height, the atlas).
    private Rect _collectedWindow;
    private bool _collectKept;
    private (int ScreenHeight, int AtlasVersion)? _plannedFor;

    /// <summary>
    /// Collects this frame's items that show and the characters of their texts; call before <see cref="Draw"/>.
    /// True when an opaque plain rectangle covers the whole window: nothing drawn before it shows, the world neither.
    /// While the draw list and the window stay as they were, the last frame's choice stands, and its texts are gathered.
    /// </summary>
    public bool Collect(int screenWidth, int screenHeight)
    {
        var window = new Rect(0f, 0f, screenWidth, screenHeight);
        var change = _drawList.Refresh();
        _collectKept = window == _collectedWindow && change switch
        {
            DrawListChange.None => true,
            DrawListChange.Restyled => _culling.TryRestyle(_drawList.Span, _drawList.Restyled, _shown, _restyledShown) && RestyledKeepBatches(),
            _ => false,
        };
        if (_collectKept)
        {
            return _culling.WindowCovered;
        }

        _collectedWindow = window;
        _culling.Select(_drawList.Span, window, _shown);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(_shown))
        {
            switch (item.Graphic)
            {
                case TextLabel label:
                    text.Require(label.Parsed.Plain);
                    break;
                case Image { SpritePath: { Length: > 0 } sprite }:
                    text.Require(_names.Of(sprite));
                    break;
            }
        }

        return _culling.WindowCovered;
    }

    /// <summary>
    /// Whether the restyled items that the culling took into the last frame's choice (<see cref="UiItemCulling.TryRestyle"/>)
    /// draw in the batches they were planned in; their sprites' names are gathered.
    /// </summary>
    private bool RestyledKeepBatches()
    {
        foreach (var k in _restyledShown)
        {
            // An item planned alone may stay alone: drawn on its own, it keeps its place among all it overlaps.
            var image = (Image)_shown[k].Graphic;
            if (k >= _batches.Count || (_batches[k] != UiBatchOrder.Alone && _batches[k] != UntexturedBatchOf(image)))
            {
                return false;
            }

            if (image.SpritePath is { Length: > 0 } sprite)
            {
                text.Require(_names.Of(sprite));
            }
        }

        return true;
    }

    /// <summary>The large opaque rectangles of this frame's interface (see <see cref="UiItemCulling.OpaquePanels"/>), for <see cref="CoverMask"/>.</summary>
    public IReadOnlyList<(int X, int Y, int Width, int Height)> OpaquePanels => _culling.OpaquePanels;

    /// <summary>The other opaque rectangles of this frame's interface the world is not drawn under (see <see cref="UiItemCulling.WorldHiders"/>), for <see cref="CoverMask"/>.</summary>
    public IReadOnlyList<(float Left, float Top, float Right, float Bottom)> WorldHiders => _culling.WorldHiders;

    public void Draw(int screenHeight, RaylibRenderDevice device)
    {
        PlanBatches(screenHeight, device);
        var order = _batchOrder.Order(_batches, _culling.Bounds, _culling.Scissors, _culling.PanelRanks);
        _scissor = null;
        var scissors = _culling.Scissors;

        // By the panels drawn before each item in the items' own order: the batches keep each count's run, so the
        // test only moves on.
        var ranks = _culling.PanelRanks;
        var rank = 0;
        if (_culling.WorldHiders.Count > 0)
        {
            // The world's test left out the world hiders' pixels, which the interface paints itself.
            CoverMask.Reveal(rank, _culling.OpaquePanels.Count);
        }

        var shown = CollectionsMarshal.AsSpan(_shown);
        foreach (var i in order)
        {
            ref readonly var item = ref shown[i];
            Clip(scissors[i], screenHeight);
            if (ranks[i] != rank)
            {
                rank = ranks[i];
                CoverMask.Reveal(rank, _culling.OpaquePanels.Count);
            }
            var turned = item.Rotation != 0f;
            if (turned)
            {
                // The window's y runs down, so a counter-clockwise turn on the screen is a negative angle here.
                var pivot = WindowSpace.ToWindow(item.RotationPivot, screenHeight);
                Raylib_cs.Rlgl.DrawRenderBatchActive();
                Raylib_cs.Rlgl.PushMatrix();
                Raylib_cs.Rlgl.Translatef(pivot.X, pivot.Y, 0f);
                Raylib_cs.Rlgl.Rotatef(-item.Rotation, 0f, 0f, 1f);
                Raylib_cs.Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
            }

            var shaded = BeginMaterial(item.Graphic.Material);
            switch (item.Graphic)
            {
                case Image { Texture: { } picture } image when device.TextureOf(picture) is { } texture:
                    DrawPicture(texture, item, screenHeight);
                    break;
                case Image image:
                    DrawImage(image, item, i, screenHeight, shaded);
                    break;
                case TextLabel label:
                    DrawLabel(label, item, _labelRuns[i]!, screenHeight, device);
                    break;
                case LineGraph graph:
                    DrawGraph(graph, item, screenHeight);
                    break;
            }

            if (shaded)
            {
                Rl.EndShaderMode();
                Rl.EndBlendMode();
            }

            if (turned)
            {
                Raylib_cs.Rlgl.DrawRenderBatchActive();
                Raylib_cs.Rlgl.PopMatrix();
            }
        }

        Clip(null, screenHeight);
        if (rank != _culling.OpaquePanels.Count)
        {
            // The last item drawn may lie beside a later panel; the next frame's drawing starts untested.
            CoverMask.Reveal(_culling.OpaquePanels.Count, _culling.OpaquePanels.Count);
        }
    }

    /// <summary>
    /// Which draw call each shown item may share (<see cref="UiBatchOrder"/>): plain rectangles one, kept letters
    /// another, a picture those of its texture. Each label's letters are made ready here, before anything is drawn.
    /// For the items the last frame planned, drawn in the same window with the same atlas, only the pictures' textures
    /// are looked up again: a camera's picture is made anew at another size.
    /// </summary>
    private void PlanBatches(int screenHeight, RaylibRenderDevice device)
    {
        var planFor = (screenHeight, text.AtlasVersion);
        var shown = CollectionsMarshal.AsSpan(_shown);
        if (_collectKept && _plannedFor == planFor)
        {
            foreach (var i in _pictures)
            {
                _batches[i] = BatchOf(in shown[i], null, device);
            }

            return;
        }

        _plannedFor = planFor;
        _batches.Clear();
        _labelRuns.Clear();
        _pictures.Clear();
        for (var i = 0; i < shown.Length; i++)
        {
            ref readonly var item = ref shown[i];
            var run = item.Graphic is TextLabel label ? PreparedRun(label, in item, screenHeight, device) : null;
            _labelRuns.Add(run);
            var alone = item.Rotation != 0f || Shaded(item.Graphic.Material);
            if (!alone && item.Graphic is Image { Texture: not null })
            {
                _pictures.Add(i);
            }

            _batches.Add(alone ? UiBatchOrder.Alone : BatchOf(in item, run, device));
        }

        _pieces.Plan(shown, _culling.Scissors, screenHeight);
    }

    private static long BatchOf(in UiDrawItem item, GlyphRun? run, RaylibRenderDevice device) => item.Graphic switch
    {
        Image { Texture: { } picture } when device.TextureOf(picture) is { } texture => texture.Id,
        Image image => UntexturedBatchOf(image),
        TextLabel when run is { Kept: true } => LettersBatch,
        _ => UiBatchOrder.Alone,
    };

    private static long UntexturedBatchOf(Image image) => image switch
    {
        { SpritePath.Length: > 0 } => UiBatchOrder.Alone,
        { Type: ImageType.Filled, FillAmount: < 1f, FillMethod: not (FillMethod.Horizontal or FillMethod.Vertical) } => UiBatchOrder.Alone,
        _ => RectanglesBatch,
    };

    private bool Shaded(Material material) => ShaderLibrary.Find(material.Shader.Name) is not null && shaders.Passes(material.Shader.Name) is [_, ..];

    /// <summary>Starts drawing through the material's shader; false when the element is drawn plainly.</summary>
    private bool BeginMaterial(Material material)
    {
        if (ShaderLibrary.Find(material.Shader.Name) is null || shaders.Passes(material.Shader.Name) is not [var pass, ..])
        {
            return false;
        }

        Rl.BeginBlendMode(material.GetFloat(DestinationBlend) == BlendOne ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        Rl.BeginShaderMode(pass.Program);
        pass.SetUniforms(material, null, static _ => White);
        return true;
    }

    private void Clip(Rect? clip, int screenHeight)
    {
        if (clip == _scissor)
        {
            return;
        }

        if (_scissor is not null)
        {
            Rl.EndScissorMode();
        }

        _scissor = clip;
        if (clip is { } rect)
        {
            var (x, y, width, height) = WindowSpace.ToWindowPixels(rect, screenHeight);
            Rl.BeginScissorMode(x, y, width, height);
        }
    }

    private void DrawImage(Image image, in UiDrawItem item, int index, int screenHeight, bool shaded)
    {
        var color = item.Color.ToRaylib();
        var rect = item.ScreenRect;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            if (image.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical))
            {
                DrawRadial(image, rect, color, screenHeight);
                return;
            }

            rect = FillRect(image, rect);
        }

        var window = WindowSpace.ToWindow(rect, screenHeight);
        if (shaded)
        {
            Rl.DrawTexturePro(White, new Raylib_cs.Rectangle(0f, 0f, 1f, 1f), window, Vector2.Zero, 0f, color);
        }
        else if (_pieces.TryOf(index, window, out var pieces))
        {
            DrawPieces(pieces, color);
        }
        else
        {
            Rl.DrawRectangleRec(window, color);
        }

        if (image.SpritePath is { Length: > 0 } sprite)
        {
            Rl.DrawRectangleLinesEx(window, 1f, new Raylib_cs.Color(0, 0, 0, (int)(color.A * 0.6f)));
            var name = _names.Of(sprite);
            if (text.Measure(name, SpriteNameSize) <= window.Width && SpriteNameSize * 1.5f <= window.Height)
            {
                var ink = (0.3f * color.R) + (0.6f * color.G) + (0.1f * color.B) > 140f ? Raylib_cs.Color.Black : Raylib_cs.Color.White;
                text.DrawCentred(name, new Vector2(window.X + (window.Width / 2f), window.Y + (window.Height / 2f)), SpriteNameSize, ink with { A = color.A });
            }
        }
    }

    /// <summary>
    /// Draws a rectangle's pieces (<see cref="RectanglePieces"/>) as raylib draws a whole one, from the shapes' texture,
    /// between the corners given: their edges are those the rectangles beside them are drawn with.
    /// </summary>
    private static void DrawPieces(ReadOnlySpan<(float Left, float Top, float Right, float Bottom)> pieces, Raylib_cs.Color color)
    {
        if (pieces.IsEmpty)
        {
            return;
        }

        var texture = Rl.GetShapesTexture();
        var source = Rl.GetShapesTextureRectangle();
        var (u0, v0) = (source.X / texture.Width, source.Y / texture.Height);
        var (u1, v1) = ((source.X + source.Width) / texture.Width, (source.Y + source.Height) / texture.Height);
        Raylib_cs.Rlgl.SetTexture(texture.Id);
        Raylib_cs.Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Raylib_cs.Rlgl.Normal3f(0f, 0f, 1f);
        Raylib_cs.Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var (left, top, right, bottom) in pieces)
        {
            Raylib_cs.Rlgl.TexCoord2f(u0, v0);
            Raylib_cs.Rlgl.Vertex2f(left, top);
            Raylib_cs.Rlgl.TexCoord2f(u0, v1);
            Raylib_cs.Rlgl.Vertex2f(left, bottom);
            Raylib_cs.Rlgl.TexCoord2f(u1, v1);
            Raylib_cs.Rlgl.Vertex2f(right, bottom);
            Raylib_cs.Rlgl.TexCoord2f(u1, v0);
            Raylib_cs.Rlgl.Vertex2f(right, top);
        }

        Raylib_cs.Rlgl.End();
        Raylib_cs.Rlgl.SetTexture(0);
    }

    // A sprite tag's picture fills its glyph's height, in the text's opacity; without one, a square of the text's colour.
    private static void DrawSprite(int index, Rect box, Vector2 windowTopLeft, Vector2 scale, Color color, RaylibRenderDevice device)
    {
        var width = box.Width * scale.X;
        var height = box.Height * scale.Y;
        if (TextSprites.Find(index) is { } picture && device.TextureOf(picture) is { } texture)
        {
            var side = MathF.Min(width, height);
            var target = new Raylib_cs.Rectangle(windowTopLeft.X + ((width - side) / 2f), windowTopLeft.Y + ((height - side) / 2f), side, side);
            Rl.DrawTexturePro(texture, new Raylib_cs.Rectangle(0f, 0f, texture.Width, -texture.Height), target, Vector2.Zero, 0f, (Color.White with { A = color.A }).ToRaylib());
            return;
        }

        var square = height * 0.7f;
        Rl.DrawRectangleRounded(new Raylib_cs.Rectangle(windowTopLeft.X + ((width - square) / 2f), windowTopLeft.Y + ((height - square) / 2f), square, square), 0.3f, 4, color.ToRaylib());
    }

    /// <summary>The graph's points joined by lines over its rectangle (lower-left origin on the screen).</summary>
    private static void DrawGraph(LineGraph graph, in UiDrawItem item, int screenHeight)
    {
        var points = graph.Points;
        var rect = item.ScreenRect;
        var thickness = graph.Thickness * item.Scale.X;
        for (var i = 1; i < points.Count; i++)
        {
            Rl.DrawLineEx(At(graph.Normalized(points[i - 1])), At(graph.Normalized(points[i])), thickness, item.Color.ToRaylib());
        }

        Vector2 At(Vector2 fraction) => WindowSpace.ToWindow(new Vector2(rect.X + (fraction.X * rect.Width), rect.Y + (fraction.Y * rect.Height)), screenHeight);
    }

    /// <summary>A picture stretched over the rectangle; render targets and textures keep their rows bottom up, so they are read flipped.</summary>
    private static void DrawPicture(Raylib_cs.Texture2D texture, in UiDrawItem item, int screenHeight)
    {
        var source = new Raylib_cs.Rectangle(0f, 0f, texture.Width, -texture.Height);
        Rl.DrawTexturePro(texture, source, WindowSpace.ToWindow(item.ScreenRect, screenHeight), Vector2.Zero, 0f, item.Color.ToRaylib());
    }

    /// <summary>The part of a horizontal or vertical fill that shows, from the fill's origin edge.</summary>
    internal static Rect FillRect(Image image, Rect rect)
    {
        var amount = image.FillAmount;
        return image.FillMethod == FillMethod.Horizontal
            ? image.FillOrigin == 1
                ? rect with { X = rect.XMax - (rect.Width * amount), Width = rect.Width * amount }
                : rect with { Width = rect.Width * amount }
            : image.FillOrigin == 1
                ? rect with { Y = rect.YMax - (rect.Height * amount), Height = rect.Height * amount }
                : rect with { Height = rect.Height * amount };
    }

    /// <summary>A radial fill as a pie sector from the top, the share of a full turn that the fill method allows.</summary>
    private static void DrawRadial(Image image, Rect rect, Raylib_cs.Color color, int screenHeight)
    {
        var sweep = image.FillMethod switch
        {
            FillMethod.Radial90 => 90f,
            FillMethod.Radial180 => 180f,
            _ => 360f,
        } * image.FillAmount;
        var centre = WindowSpace.ToWindow(rect.Center, screenHeight);
        var radius = MathF.Min(rect.Width, rect.Height) / 2f;

        // Raylib's angles run clockwise on the window from the +x axis; -90 is the top.
        var start = image.FillClockwise ? -90f : -90f - sweep;
        Rl.DrawCircleSector(centre, radius, start, start + sweep, 48, color);
    }

    /// <summary>The label's kept run, made anew when the label is drawn otherwise than when it was kept.</summary>
    private GlyphRun PreparedRun(TextLabel label, in UiDrawItem item, int screenHeight, RaylibRenderDevice device)
    {
        var run = _runs.GetOrCreateValue(label);
        var key = GlyphRun.Key.Of(label, item, screenHeight, text.AtlasVersion);
        if (!run.IsFor(key) && !DrawLetters(label, key.Layout, item, screenHeight, device, run.Restart(key)))
        {
            run.Forgo();
        }

        return run;
    }

    /// <summary>A label's letters: its kept run when it has one for how the label is drawn now, letter by letter otherwise.</summary>
    private void DrawLabel(TextLabel label, in UiDrawItem item, GlyphRun run, int screenHeight, RaylibRenderDevice device)
    {
        if (run.Kept)
        {
            text.Draw(run.Quads);
        }
        else
        {
            DrawLetters(label, label.GetLayout(item.Size), item, screenHeight, device, null);
        }
    }

    /// <summary>
    /// Draws the label's letters where its layout placed them, or with <paramref name="quads"/> adds their quads to it
    /// instead; false, at the first letter that is more than a quad of the atlas, when adding.
    /// </summary>
    private bool DrawLetters(TextLabel label, TextLayout layout, in UiDrawItem item, int screenHeight, RaylibRenderDevice device, List<GlyphQuad>? quads)
    {
        var origin = item.ScreenRect.Min;

        // Pixels per unit: on a world canvas the item's scale is in world units, so it comes from the projected rectangle.
        var size = item.Size;
        var scale = new Vector2(
            size.X > 0f ? item.ScreenRect.Width / size.X : item.Scale.X,
            size.Y > 0f ? item.ScreenRect.Height / size.Y : item.Scale.Y);
        var tint = label.Tint;

        // The item's colour carries the groups' opacity on top of the label's own colour and tint.
        var own = label.Color * tint;
        var groupAlpha = own.A > 0f ? item.Color.A / own.A : 0f;
        var plain = label.Parsed.Plain;

        // By index: a foreach over the read-only list would box its enumerator for every label drawn in every frame.
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var character = glyph.Character;
            if (character == ' ' || char.IsLowSurrogate(character))
            {
                continue;
            }

            var color = (glyph.Style.Color ?? label.Color) * tint;
            color = color with { A = color.A * groupAlpha };
            var box = glyph.Box;
            var screenTopLeft = origin + (new Vector2(box.X, box.YMax) * scale);
            var windowTopLeft = WindowSpace.ToWindow(screenTopLeft, screenHeight);
            var fontSize = layout.FontSize * scale.Y;
            var ink = color.ToRaylib();
            var codepoint = TextPainter.CodepointAt(plain, glyph.Index, out _);
            var italic = glyph.Style.Italic || (label.FontStyle & FontStyles.Italic) != 0;
            var bold = glyph.Style.Bold || label.Bold;
            if (quads is not null)
            {
                if (glyph.Style.IsSprite || glyph.Style.Underline || italic || !text.AddQuads(codepoint, windowTopLeft, fontSize, bold, ink, quads))
                {
                    return false;
                }

                continue;
            }

            if (glyph.Style.IsSprite)
            {
                DrawSprite(glyph.Style.SpriteIndex, box, windowTopLeft, scale, color, device);
                continue;
            }

            text.DrawCodepoint(codepoint, windowTopLeft, fontSize, bold, ink, italic);
            if (glyph.Style.Underline)
            {
                var baseline = windowTopLeft.Y + text.Baseline(fontSize) + MathF.Max(1f, fontSize / 16f);
                Rl.DrawLineEx(new Vector2(windowTopLeft.X, baseline), new Vector2(windowTopLeft.X + (box.Width * scale.X), baseline), MathF.Max(1f, fontSize / 18f), ink);
            }
        }

        return true;
    }
}
