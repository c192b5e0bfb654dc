using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Raylib.Inputs;
using Engine.Raylib.Rendering.Effects;
using Engine.World;
using Raylib_cs;
using Camera = Engine.World.Camera;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws what every camera sees, lowest depth first: its clear colour, then the placeholder shapes, sprites,
/// lines and particles on the layers of its culling mask, then the world's texts and the names of the models and
/// sprites as labels over them. The engine's space is left-handed and raylib's right-handed, so every point is
/// mirrored in z on the way in; the mirror turns faces inside out, so face culling is off while the world draws.
/// A camera with image effects draws into an image that its effects then lay over the window. A renderer is tinted
/// by its material's colour, and one whose material scrolls a texture shows a chequer moved by the offset.
/// </summary>
internal sealed class WorldRenderer(TextPainter text, ShaderPrograms shaders) : IDisposable
{
    private const float LabelSize = 13f;
    private const float LabelGap = 4f;
    private const int CylinderSides = 16;
    private const int BallRings = 12;
    private const int BallSlices = 16;

    // Coarse to fine, each the one with the fewest triangles that strays less than half a pixel from balls of up
    // to 2.0, 3.6, 5.2, 7.7, 11.4 and 14.7 pixels in radius on screen; the finest, raylib's own, up to 18.3.
    private static readonly (int Rings, int Slices)[] CoarserBalls = [(3, 6), (4, 8), (5, 10), (6, 12), (7, 16), (9, 16)];
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly WorldDrawList _list = new();
    private readonly LabelLayout _labels = new();
    private readonly List<Renderer> _inView = [];
    private readonly List<(float From, float To, bool Lit)> _pieces = [];
    private BallDetail? _balls;
    private readonly PathNames _names = new();
    private readonly ConditionalWeakTable<Renderer, WorldLabelRun> _runs = [];
    private readonly NearPlanesFirst _planes = new();
    private readonly WindowDrawLists _windowLists = new();
    private readonly FarSideRun _farSides = new(FarSideCulling.Turn);

    // While a camera draws its batches, far-side culling may stay on from one batch to the next.
    private bool _drawingBatches;
    private Camera? _clearedWithFrame;

    /// <summary>
    /// Gathers the characters of the world's texts and labels for the font atlas. A camera that draws straight to the
    /// window builds the list it draws from here; one that draws into a picture, or through effects that may set it
    /// otherwise first, only looks at what it sees.
    /// </summary>
    public void RequireTexts()
    {
        foreach (var camera in Camera.AllCameras)
        {
            if (DrawsStraightToWindow(camera))
            {
                foreach (var (renderer, _) in _windowLists.Of(camera).Ordered)
                {
                    Require(renderer);
                }

                continue;
            }

            _inView.Clear();
            camera.CollectRenderers(_inView);
            foreach (var renderer in _inView)
            {
                Require(renderer);
            }
        }
    }

    private void Require(Renderer renderer)
    {
        if (Label(renderer) is { Length: > 0 } label)
        {
            text.Require(label);
        }
    }

    private static bool DrawsStraightToWindow(Camera camera) => camera.TargetTexture is null && !ImageEffects.Any(camera);

    /// <summary>
    /// The colour to clear the window to as the frame starts: the background of the first camera drawn to the window
    /// when that clears all of it, so that the camera does not clear it once more; black otherwise. A clear after the
    /// frame's first drawing (the opaque panels' marks) made the renderer fill every pixel again.
    /// </summary>
    public Raylib_cs.Color FrameBackground(int screenWidth, int screenHeight, bool screenHidden)
    {
        _clearedWithFrame = screenHidden ? null : ClearedWithFrame(Camera.AllCameras, screenWidth, screenHeight);
        return _clearedWithFrame?.BackgroundColor.ToRaylib() ?? Raylib_cs.Color.Black;
    }

    /// <summary>The first of the cameras that draws to the window, when it draws there itself and clears all of it to an opaque colour.</summary>
    internal static Camera? ClearedWithFrame(IReadOnlyList<Camera> cameras, int screenWidth, int screenHeight)
    {
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            return !ImageEffects.Any(camera) && ClearsWhole(camera, Partial(camera, screenWidth, screenHeight)) ? camera : null;
        }

        return null;
    }

    /// <summary>
    /// Draws every camera, or with <paramref name="screenHidden"/> only those that draw into pictures; false when
    /// none drew to the window, so the caller can clear the screen.
    /// </summary>
    public bool Draw(int screenWidth, int screenHeight, RaylibRenderDevice device, bool screenHidden = false)
    {
        _balls?.BeginFrame();
        WorldRendering.RenderTextureCameras(device);
        if (screenHidden)
        {
            _windowLists.EndFrame();
            return false;
        }

        var cameras = Camera.AllCameras;
        var drew = false;
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is not null)
            {
                continue;
            }

            if (ImageEffects.Any(camera))
            {
                device.DrawWithEffects(camera, screenWidth, screenHeight);
            }
            else
            {
                DrawCamera(camera, _windowLists.Of(camera), screenWidth, screenHeight, (Rl.GetRenderWidth(), Rl.GetRenderHeight()), cleared: !drew && camera == _clearedWithFrame);
            }

            drew = true;
        }

        _windowLists.EndFrame();
        _clearedWithFrame = null;
        return drew;
    }

    /// <summary>Draws a camera, while the cameras are drawn, into the image being drawn into, of that size.</summary>
    public void DrawInto(Camera camera, int width, int height)
    {
        _list.Build(camera);
        DrawCamera(camera, _list, width, height, (width, height), cleared: false);
    }

    /// <summary>
    /// Starts drawing in 3D through a camera: raylib's own 3D mode takes the whole screen and fixed clip planes, so
    /// the projection is set here from the camera's rectangle, field of view or size, and clip planes.
    /// </summary>
    private static void Begin3D(Camera camera, (int X, int Y, int Width, int Height) pixels)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(pixels.X, pixels.Y, pixels.Width, pixels.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        var aspect = camera.Aspect;
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        var top = HalfViewHeight(camera, near);
        var right = top * aspect;
        if (camera.Orthographic)
        {
            Rlgl.Ortho(-right, right, -top, top, near, far);
        }
        else
        {
            Rlgl.Frustum(-right, right, -top, top, near, far);
        }

        var target = camera.SceneObject;
        var rotation = target.Rotation;
        var position = Vector3.Transform(target.Position, Mirror);
        var forward = Vector3.Transform(Vector3.Transform(Vector3.UnitZ, rotation), Mirror);
        var up = Vector3.Transform(Vector3.Transform(Vector3.UnitY, rotation), Mirror);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(position, position + forward, up));
        Rlgl.EnableDepthTest();
    }

    private string? Label(Renderer renderer) => renderer switch
    {
        TextRenderer { Text: var words } => words,
        ShapeRenderer { Caption: { Length: > 0 } caption } => caption,
        ShapeRenderer { Model: { Length: > 0 } model } => _names.Of(model),
        SpriteRenderer { Sprite: { Length: > 0 } sprite } => _names.Of(sprite),
        _ => null,
    };

    /// <summary>
    /// Draws a camera's <paramref name="list"/> into the window or an image of that size, <paramref name="viewport"/>
    /// being the whole of it in pixels; <paramref name="cleared"/> when the frame's clear was its own.
    /// </summary>
    private void DrawCamera(Camera camera, WorldDrawList list, int screenWidth, int screenHeight, (int Width, int Height) viewport, bool cleared)
    {
        var pixels = camera.PixelRect;
        var window = WindowSpace.ToWindowPixels(pixels, screenHeight);
        var partial = Partial(window, screenWidth, screenHeight);
        if (partial)
        {
            Rl.BeginScissorMode(window.X, window.Y, window.Width, window.Height);
        }

        if (!cleared)
        {
            ClearBackground(camera, partial, window);
        }

        Begin3D(camera, ((int)MathF.Round(pixels.X), (int)MathF.Round(pixels.Y), (int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height)));
        Rlgl.DisableBackfaceCulling();
        var unblended = false;
        _drawingBatches = true;
        foreach (var batch in list.Batches)
        {
            // Runs of opaque batches share one switch, each switch being another draw call.
            if (Unblended.Suits(batch) != unblended)
            {
                unblended = !unblended;
                if (unblended)
                {
                    Unblended.Begin();
                }
                else
                {
                    Unblended.End();
                }
            }

            RenderDevice.Current.DrawBatch(camera, batch);
        }

        // Ending the 3D mode draws the batch; culling and blending come back on only after that.
        Rl.EndMode3D();
        _drawingBatches = false;
        _farSides.Need(false);
        Rlgl.EnableBackfaceCulling();
        if (unblended)
        {
            Rlgl.EnableColorBlend();
        }

        Rlgl.Viewport(0, 0, viewport.Width, viewport.Height);
        DrawLabels(camera, list, screenHeight);
        if (partial)
        {
            Rl.EndScissorMode();
        }
    }

    /// <summary>Clears to the camera's background, or draws it where it does not cover all it draws into, with what it asks of the depth buffer.</summary>
    private static void ClearBackground(Camera camera, bool partial, (int X, int Y, int Width, int Height) window)
    {
        if (ClearsWhole(camera, partial))
        {
            // Nothing drawn before shows through: a real clear costs the renderer nothing per pixel, where the
            // background drawn as a rectangle filled the whole window once more each frame.
            Rlgl.DrawRenderBatchActive();
            Rl.ClearBackground(camera.BackgroundColor.ToRaylib());
            return;
        }

        if (camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            Rl.DrawRectangle(window.X, window.Y, window.Width, window.Height, camera.BackgroundColor.ToRaylib());
        }

        if (camera.ClearFlags != CameraClearFlags.Nothing)
        {
            DepthBuffer.Clear();
        }
    }

    private static bool Partial(Camera camera, int screenWidth, int screenHeight) =>
        Partial(WindowSpace.ToWindowPixels(camera.PixelRect, screenHeight), screenWidth, screenHeight);

    private static bool Partial((int X, int Y, int Width, int Height) window, int screenWidth, int screenHeight) =>
        window.X > 0 || window.Y > 0 || window.Width < screenWidth || window.Height < screenHeight;

    /// <summary>
    /// Whether the camera's background covers all it draws into with an opaque colour, so that it can be cleared
    /// to rather than drawn; a see-through background blends over what is under it and must be drawn.
    /// </summary>
    internal static bool ClearsWhole(Camera camera, bool partial) =>
        !partial && camera.ClearFlags is (CameraClearFlags.SolidColor or CameraClearFlags.Skybox) && camera.BackgroundColor.A >= 1f;

    /// <summary>
    /// Draws one batch: its renderers share one material, so one pattern pass serves all. What it draws stays in
    /// raylib's batch with what the batches before it drew, one upload and few draw calls for the whole camera; only
    /// the balls, one kept mesh drawn at once rather than batched, need what came before them sent first.
    /// </summary>
    public void DrawBatch(DrawBatch batch, Camera camera, RaylibRenderDevice device)
    {
        var material = batch.Material;
        var picture = batch.Shape == PrimitiveShape.Plane ? device.PlanePictureOf(material?.MainTexture) : null;
        var tint = material?.Color ?? Graphics.Color.White;
        // Lines draw their own stripes along the strip; other shapes show a scrolling texture as a chequer.
        var pattern = material is { TextureOffsets.Count: > 0 } && batch.Kind != typeof(LineRenderer) ? shaders.Passes(ShaderLibrary.Pattern)?[0] : null;
        if (pattern is not null)
        {
            Rl.BeginShaderMode(pattern.Program);
            pattern.SetVector2(PatternGlsl.Offset, material!.TextureOffsets.Values.First());
        }

        if (batch.Shape == PrimitiveShape.Sphere && pattern is null)
        {
            // The balls' mesh draws at once and leaves out its far sides by itself.
            _farSides.Need(false);
            Rlgl.DrawRenderBatchActive();
            DrawBalls(batch, camera, tint);
            return;
        }

        var edgesAfter = EdgesAfterFaces(batch, tint);
        _farSides.Need(edgesAfter && FarSidesHidden(batch, tint));

        var renderers = batch.Shape == PrimitiveShape.Plane && picture is null && pattern is null && Unblended.Suits(batch) ? _planes.Order(batch.Renderers, camera) : batch.Renderers;
        foreach (var renderer in renderers)
        {
            switch (renderer)
            {
                case ShapeRenderer shape when picture is { } region:
                    DrawTexturedPlane(shape, tint, region);
                    break;
                case ShapeRenderer shape:
                    DrawShape(shape, tint, edges: !edgesAfter);
                    break;
                case SpriteRenderer sprite:
                    DrawSprite(sprite, camera, tint);
                    break;
                case LineRenderer line:
                    DrawLine(line, material, tint);
                    break;
                case ParticleSystemRenderer particles:
                    DrawParticles(particles, tint);
                    break;
            }
        }

        if (edgesAfter)
        {
            foreach (var renderer in batch.Renderers)
            {
                DrawEdges((ShapeRenderer)renderer, tint);
            }
        }

        if (pattern is not null)
        {
            Rl.EndShaderMode();
        }

        if (!_drawingBatches)
        {
            _farSides.Need(false);
        }
    }

    /// <summary>
    /// Whether a batch of boxes or cylinders draws all its faces first and then all its edges: each switch between
    /// triangles and lines starts another draw call. Only where every face is opaque, as an edge behind a see-through
    /// face must be drawn before that face to show through it.
    /// </summary>
    private static bool EdgesAfterFaces(DrawBatch batch, Graphics.Color tint)
    {
        if (batch.Kind != typeof(ShapeRenderer) || batch.Shape is not (PrimitiveShape.Box or PrimitiveShape.Cylinder))
        {
            return false;
        }

        foreach (var renderer in batch.Renderers)
        {
            if (((ShapeRenderer)renderer).Color.A * tint.A < 1f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Whether a batch of opaque boxes or cylinders may draw its faces without their far sides: each far-side face
    /// lies behind a near-side one of the same colour, yet the renderer placed and shaded it first. The edges that
    /// follow meet the same depths either way, as the nearer faces set them.
    /// </summary>
    private static bool FarSidesHidden(DrawBatch batch, Graphics.Color tint)
    {
        foreach (var renderer in batch.Renderers)
        {
            if (!HidesFarSide((ShapeRenderer)renderer, tint))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether a closed shape drawn as <see cref="DrawShape"/> places it may go without its far side (see <see cref="HidesFarSide(in Matrix4x4, Raylib_cs.Color)"/>).</summary>
    internal static bool HidesFarSide(ShapeRenderer shape, Graphics.Color tint)
    {
        // A box's sizes and a cylinder's radius and height place its corners as a scale would: one below zero turns it over.
        var size = shape.Size;
        var extent = Matrix4x4.CreateScale(size.X, size.Y, shape.Shape == PrimitiveShape.Cylinder ? size.X : size.Z);
        return HidesFarSide(extent * shape.SceneObject.LocalToWorldMatrix * Mirror, (shape.Color * tint).ToRaylib());
    }

    public void Dispose() => _balls?.Dispose();

    /// <summary>
    /// A batch's balls, as wide as their size's x, in one merged mesh (more than one when there are more balls than
    /// one holds), in the batch's order, so that see-through balls blend as when they were drawn one by one. The
    /// mesh draws with raylib's own shader, so balls under a pattern's are drawn as shapes instead. A ball's far
    /// side is left out while every ball of the mesh is opaque and turned inside out by the mirror alone. The
    /// batch's balls share the mesh that the largest of them on screen needs, so that they still draw in one call.
    /// </summary>
    private void DrawBalls(DrawBatch batch, Camera camera, Graphics.Color tint)
    {
        _balls ??= new BallDetail([.. CoarserBalls.Select(static level => UnitShape.RaylibBall(level.Rings, level.Slices)), UnitShape.RaylibBall(BallRings, BallSlices)]);
        var pixelsPerUnit = 0f;
        foreach (var renderer in batch.Renderers)
        {
            pixelsPerUnit = MathF.Max(pixelsPerUnit, BallDetail.PixelsPerUnit(camera, Placement((ShapeRenderer)renderer)));
        }

        var pool = _balls.Pool(_balls.LevelFor(pixelsPerUnit));
        var mesh = pool.Next();
        var hideFarSide = true;
        foreach (var renderer in batch.Renderers)
        {
            var ball = (ShapeRenderer)renderer;
            var transform = Placement(ball) * Mirror;
            var color = (ball.Color * tint).ToRaylib();
            if (!mesh.Shapes.Add(transform, color))
            {
                mesh.Draw(hideFarSide);
                mesh = pool.Next();
                hideFarSide = true;
                mesh.Shapes.Add(transform, color);
            }

            hideFarSide &= HidesFarSide(transform, color);
        }

        mesh.Draw(hideFarSide);
    }

    /// <summary>A ball's place, turn and size in the world, one unit across in its own space.</summary>
    private static Matrix4x4 Placement(ShapeRenderer ball) => Matrix4x4.CreateScale(ball.Size.X) * ball.SceneObject.LocalToWorldMatrix;

    /// <summary>
    /// Whether a closed shape placed by <paramref name="transform"/> may go without its far side: when it is opaque
    /// and turned inside out (a negative determinant, as the mirror alone gives), so that its far side is what winds
    /// counter-clockwise on the screen.
    /// </summary>
    internal static bool HidesFarSide(in Matrix4x4 transform, Raylib_cs.Color color) =>
        color.A == byte.MaxValue && transform.GetDeterminant() < 0f;

    /// <summary>
    /// Draws a shape about its object's origin, through the object's model matrix. A box's or cylinder's edges come
    /// with it when <paramref name="edges"/> says so.
    /// </summary>
    private static void DrawShape(ShapeRenderer shape, Graphics.Color tint, bool edges)
    {
        Rlgl.PushMatrix();

        // Raylib's matrices take column vectors; System.Numerics' take row vectors.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(shape.SceneObject.LocalToWorldMatrix * Mirror));
        var size = shape.Size;
        var color = (shape.Color * tint).ToRaylib();
        switch (shape.Shape)
        {
            case PrimitiveShape.Box:
                Rl.DrawCube(Vector3.Zero, size.X, size.Y, size.Z, color);
                break;
            case PrimitiveShape.Plane:
                Rl.DrawPlane(Vector3.Zero, new Vector2(size.X, size.Z), color);
                break;
            case PrimitiveShape.Cylinder:
                Rl.DrawCylinder(CylinderBottom(size), size.X / 2f, size.X / 2f, size.Y, CylinderSides, color);
                break;
            case PrimitiveShape.Sphere:
                Rl.DrawSphereEx(Vector3.Zero, size.X / 2f, 12, 16, color);
                break;
        }

        if (edges)
        {
            DrawEdgeLines(shape.Shape, size, Shade(color));
        }

        Rlgl.PopMatrix();
    }

    /// <summary>A box's or cylinder's edges, in a darker shade of its colour, through the object's model matrix.</summary>
    private static void DrawEdges(ShapeRenderer shape, Graphics.Color tint)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(shape.SceneObject.LocalToWorldMatrix * Mirror));
        DrawEdgeLines(shape.Shape, shape.Size, Shade((shape.Color * tint).ToRaylib()));
        Rlgl.PopMatrix();
    }

    private static void DrawEdgeLines(PrimitiveShape kind, Vector3 size, Raylib_cs.Color edge)
    {
        switch (kind)
        {
            case PrimitiveShape.Box:
                Rl.DrawCubeWires(Vector3.Zero, size.X, size.Y, size.Z, edge);
                break;
            case PrimitiveShape.Cylinder:
                Rl.DrawCylinderWires(CylinderBottom(size), size.X / 2f, size.X / 2f, size.Y, CylinderSides, edge);
                break;
        }
    }

    private static Vector3 CylinderBottom(Vector3 size) => new(0f, -size.Y / 2f, 0f);

    /// <summary>A plane with its picture stretched once over it, the picture's first row along the plane's -z edge.</summary>
    private static void DrawTexturedPlane(ShapeRenderer shape, Graphics.Color tint, PictureRegion picture)
    {
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(shape.SceneObject.LocalToWorldMatrix * Mirror));
        var half = new Vector2(shape.Size.X, shape.Size.Z) / 2f;
        var color = (shape.Color * tint).ToRaylib();
        Rlgl.SetTexture(picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 1f, 0f);
        Rlgl.TexCoord2f(picture.U0, picture.V0);
        Rlgl.Vertex3f(-half.X, 0f, -half.Y);
        Rlgl.TexCoord2f(picture.U0, picture.V1);
        Rlgl.Vertex3f(-half.X, 0f, half.Y);
        Rlgl.TexCoord2f(picture.U1, picture.V1);
        Rlgl.Vertex3f(half.X, 0f, half.Y);
        Rlgl.TexCoord2f(picture.U1, picture.V0);
        Rlgl.Vertex3f(half.X, 0f, -half.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    private static void DrawSprite(SpriteRenderer sprite, Camera camera, Graphics.Color tint)
    {
        var target = sprite.SceneObject;
        var scale = target.LossyScale;
        var half = sprite.Size * new Vector2(scale.X, scale.Y) / 2f;
        var rotation = sprite.Billboard ? camera.SceneObject.Rotation : target.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation) * half.X;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * half.Y;
        var centre = target.Position;
        Span<Vector3> corners = [centre - right - up, centre + right - up, centre + right + up, centre - right + up];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(corners[i], Mirror);
        }

        var color = (sprite.Color * tint).ToRaylib();
        Rl.DrawTriangle3D(corners[0], corners[1], corners[2], color);
        Rl.DrawTriangle3D(corners[0], corners[2], corners[3], color);
        var edge = Shade(color);
        for (var i = 0; i < corners.Length; i++)
        {
            Rl.DrawLine3D(corners[i], corners[(i + 1) % corners.Length], edge);
        }
    }

    /// <summary>
    /// A strip of quads facing up (the map's plane), its width and colour blended along the points. A line with a
    /// texture shows it as stripes across the strip, two widths long, moved along by its texture offset (and its
    /// material's main texture offset), so a route scrolls as its offset changes.
    /// </summary>
    private void DrawLine(LineRenderer line, Graphics.Material? material, Graphics.Color materialColor)
    {
        var points = line.GetWorldPositions();
        if (points.Length < 2)
        {
            return;
        }

        var shift = line.TextureOffset.X + (material?.GetTextureOffset(Graphics.Material.MainTextureName).X ?? 0f);
        var patterned = line.Texture.Length > 0 || shift != 0f;
        var stripe = MathF.Max(MathF.Max(line.StartWidth, line.EndWidth), 0.05f);
        var tint = line.Color * materialColor;
        var travelled = 0f;
        for (var i = 0; i < points.Length - 1; i++)
        {
            var direction = points[i + 1] - points[i];
            var length = direction.Length();
            var across = Vector3.Cross(direction, Vector3.UnitY);
            across = across.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(across);
            if (patterned)
            {
                Stripes(travelled, length, stripe, shift * 2f * stripe, _pieces);
            }
            else
            {
                _pieces.Clear();
                _pieces.Add((0f, 1f, true));
            }

            foreach (var (from, to, lit) in _pieces)
            {
                var t0 = (i + from) / (points.Length - 1);
                var t1 = (i + to) / (points.Length - 1);
                var p0 = Vector3.Lerp(points[i], points[i + 1], from);
                var p1 = Vector3.Lerp(points[i], points[i + 1], to);
                var w0 = float.Lerp(line.StartWidth, line.EndWidth, t0) / 2f;
                var w1 = float.Lerp(line.StartWidth, line.EndWidth, t1) / 2f;
                var a = Vector3.Transform(p0 - (across * w0), Mirror);
                var b = Vector3.Transform(p0 + (across * w0), Mirror);
                var c = Vector3.Transform(p1 + (across * w1), Mirror);
                var d = Vector3.Transform(p1 - (across * w1), Mirror);
                var color = Graphics.Color.Lerp(line.StartColor, line.EndColor, (t0 + t1) / 2f) * tint;
                var shade = (lit ? color : color with { R = color.R * 0.55f, G = color.G * 0.55f, B = color.B * 0.55f }).ToRaylib();
                Rl.DrawTriangle3D(a, b, c, shade);
                Rl.DrawTriangle3D(a, c, d, shade);
            }

            travelled += length;
        }
    }

    /// <summary>
    /// Cuts a segment that starts <paramref name="start"/> along the line and runs <paramref name="length"/> into
    /// stripes of <paramref name="stripe"/> each, alternately lit and shaded, the pattern moved back by
    /// <paramref name="shift"/>; the pieces, fractions of the segment, replace what <paramref name="pieces"/> held.
    /// </summary>
    internal static void Stripes(float start, float length, float stripe, float shift, List<(float From, float To, bool Lit)> pieces)
    {
        pieces.Clear();
        if (!(length > 0f) || !(stripe > 0f))
        {
            return;
        }

        var at = 0f;
        while (at < length)
        {
            var position = (start + at + shift) / stripe;
            var index = MathF.Floor(position + 1e-5f);
            var next = MathF.Min(length, ((index + 1f) * stripe) - start - shift);
            if (next <= at)
            {
                next = MathF.Min(length, at + stripe);
            }

            pieces.Add((at / length, next / length, ((long)index & 1) == 0));
            at = next;
        }
    }

    private static void DrawParticles(ParticleSystemRenderer renderer, Graphics.Color tint)
    {
        if (renderer.System is not { } system)
        {
            return;
        }

        var fade = renderer.Alpha;
        foreach (var particle in system.Particles)
        {
            var size = particle.Size;
            var color = particle.Color * renderer.Color * tint;
            Rl.DrawCube(Vector3.Transform(particle.Position, Mirror), size, size, size, (color with { A = color.A * fade }).ToRaylib());
        }
    }

    private void DrawLabels(Camera camera, WorldDrawList list, int screenHeight)
    {
        _labels.Clear();
        foreach (var (renderer, distance) in list.Ordered)
        {
            if (distance <= camera.NearClipPlane || Label(renderer) is not { Length: > 0 } label)
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(renderer.SceneObject.Position);
            var centre = WindowSpace.ToWindow(new Vector2(screen.X, screen.Y), screenHeight);
            var run = _runs.GetOrCreateValue(renderer);
            if (renderer is TextRenderer words)
            {
                DrawLabel(run, label, centre, PixelsPerUnit(camera, distance) * words.FontSize, words.Color.ToRaylib());
            }
            else
            {
                // A model's name is a placeholder's label: it moves aside rather than cover another's.
                var placed = _labels.Place(centre, new Vector2(run.Width(text, label, LabelSize) + LabelGap, LabelSize + LabelGap));
                DrawLabel(run, label, placed, LabelSize, Raylib_cs.Color.White);
            }
        }
    }

    /// <summary>A label centred on a window point: its kept quads when they were made for it as it is now, letter by letter otherwise.</summary>
    private void DrawLabel(WorldLabelRun run, string label, Vector2 centre, float size, Raylib_cs.Color color)
    {
        if (run.Stale(WorldLabelRun.Key.Of(label, centre, size, color, text.AtlasVersion)) is { } quads && !text.AddCentredQuads(label, centre, size, color, quads))
        {
            run.Forgo();
        }

        if (run.Kept)
        {
            text.Draw(run.Quads);
        }
        else
        {
            text.DrawCentred(label, centre, size, color);
        }
    }

    /// <summary>How many pixels one world unit spans at that distance in front of the camera.</summary>
    private static float PixelsPerUnit(Camera camera, float distance)
    {
        var height = camera.PixelRect.Height;
        var viewHeight = 2f * HalfViewHeight(camera, distance);
        return viewHeight > 0f ? height / viewHeight : 0f;
    }

    /// <summary>Half the height of what the camera sees at that distance in front of it, in world units.</summary>
    private static float HalfViewHeight(Camera camera, float distance) =>
        camera.Orthographic ? camera.OrthographicSize : distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);

    private static Raylib_cs.Color Shade(Raylib_cs.Color color) =>
        new((byte)(color.R / 2), (byte)(color.G / 2), (byte)(color.B / 2), color.A);
}
