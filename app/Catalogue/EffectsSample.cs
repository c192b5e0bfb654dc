using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Raylib.Rendering.Effects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.World;
using Varnis.Client.TA;

namespace Varnis.App.Catalogue;

/// <summary>
/// The screen and material effects at work: a camera with bloom and a distortion buffer over a bright sphere, a
/// fading box, a box and a floor whose textures scroll and a pillar whose colour swings; below them, interface
/// elements drawn through the interface colour effect (a moving shine, an added colour, a set colour, a text).
/// </summary>
public static class EffectsSample
{
    /// <summary>The layer only the distortion buffer draws: the main camera leaves it out.</summary>
    private const int DistortionLayer = 8;

    /// <summary>The world behind the catalogue's area, and the interface elements inside it; returns the world.</summary>
    [CatalogueEntry("Effects", Order = 210, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        var world = CreateWorld();
        CreateInterface(area);
        return world;
    }

    /// <summary>The world part: its camera draws over any other world's.</summary>
    public static SceneObject CreateWorld()
    {
        var root = new SceneObject("effects_sample");
        var eye = new SceneObject("effects_camera", root) { Position = new Vector3(0f, 3.5f, -8f) };
        var camera = eye.AddComponent<Camera>();
        camera.Tilt = 16f;
        camera.Depth = 1f;
        camera.BackgroundColor = new Color(0.03f, 0.03f, 0.06f);
        camera.CullingMask = ~(1 << DistortionLayer);
        var bloom = eye.AddComponent<BloomEffect>();
        bloom.BloomShader = Shader.Find(ShaderLibrary.Bloom);
        bloom.Intensity = 0.9f;
        bloom.Iterations = 5;
        bloom.Threshold = 0.75f;
        var distortion = eye.AddComponent<DistortionImageEffect>();
        distortion.CompositeShader = Shader.Find(ShaderLibrary.DistortionComposite);
        distortion.DistortionLayers = 1 << DistortionLayer;
        distortion.DistortionScale = 0.02f;

        Shape(root, "glow_core", PrimitiveShape.Sphere, new Vector3(-3.2f, 1.4f, 0f), new Vector3(1.6f), new Color(1f, 0.95f, 0.7f));

        var fading = Shape(root, "fading_box", PrimitiveShape.Box, new Vector3(-0.8f, 1f, 0f), new Vector3(1.4f), new Color(0.3f, 0.8f, 1f));
        var fade = fading.SceneObject.AddComponent<FadeInOutBlend>();
        fade.MinAlphaValue = 0.1f;
        fade.Speed = 0.8f;

        var scrolling = Shape(root, "scrolling_box", PrimitiveShape.Box, new Vector3(1.6f, 1f, 0f), new Vector3(1.4f), new Color(1f, 0.6f, 0.2f));
        scrolling.SceneObject.AddComponent<ScrollingUV>().UvAnimationSpeed = new Vector2(0.5f, 0f);

        var pillar = Shape(root, "colour_swing", PrimitiveShape.Cylinder, new Vector3(3.8f, 1.25f, 0.5f), new Vector3(1f, 2.5f, 1f), new Color(0.6f, 0.6f, 0.6f));
        pillar.SharedMaterials = [new Material(Shader.Find("Varnis/custom_character_shader"))];
        var swing = pillar.SceneObject.AddComponent<FadeInOutColorBlend>();
        swing.SetColor = new Color(0.9f, 0.2f, 0.3f);

        var floor = Shape(root, "noise_floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(12f, 1f, 8f), new Color(0.15f, 0.2f, 0.4f));
        floor.SharedMaterials = [new Material(Shader.Find("Varnis/custom_effect_shader"))];
        floor.SceneObject.AddComponent<ScrollingNoiseUV>().UvAnimationSpeed = new Vector2(0.2f, 0.3f);

        // Red and green above one half push the image right and up where this sphere stands in the buffer.
        var haze = Shape(root, "heat_haze", PrimitiveShape.Sphere, new Vector3(0.4f, 1.4f, -1.5f), new Vector3(1.2f), new Color(0.8f, 0.7f, 1f));
        haze.SceneObject.Layer = DistortionLayer;
        return root;
    }

    /// <summary>The interface part, inside the catalogue's area.</summary>
    public static SceneObject CreateInterface(RectTransform area)
    {
        var root = UiFactory.CreateStretched("Effects", area.SceneObject).SceneObject;
        var material = InterfaceMaterial();

        var shine = Effect(root, material, "shine", new Color(0.2f, 0.35f, 0.7f), -300f);
        shine.ShineMode = true;
        shine.ShineWidth = 0.25f;
        shine.ShineAngle = 0.8f;
        shine.SceneObject.AddComponent<ShineSweep>();

        var added = Effect(root, material, "colour_add", new Color(0.5f, 0.3f, 0.1f), -100f);
        added.Mode = Modes.ColorAdd;

        // A set colour covers the placeholder's frame and name too, as it would a sprite's every pixel.
        var set = Effect(root, material, "colour_set", new Color(0.2f, 0.8f, 0.35f), 100f, "ui/sprites/sample");
        set.Mode = Modes.ColorSet;
        set.Alpha = 0.7f;

        var label = UiFactory.CreateLabel("colour_text", root, "UI colour", new Vector2(180f, 60f), new Vector2(300f, -230f), fontSize: 30f);
        label.Alignment = TextAnchor.MiddleCenter;
        var text = label.SceneObject.AddComponent<UIColorEffect>();
        text.UIColoredMat = material;
        text.Mode = Modes.ColorSet;
        text.MainColor = new Color(1f, 0.85f, 0.3f);
        return root;
    }

    /// <summary>
    /// The material the effects copy, with the values its shader asset would carry: the effect writes a setting only
    /// once it differs from its default.
    /// </summary>
    private static Material InterfaceMaterial()
    {
        var material = new Material(Shader.Find(ShaderLibrary.InterfaceColor)) { Name = "UI Colored" };
        material.SetFloat("_Alpha", 1f);
        material.SetColor("_ShineColor", Color.White);
        material.SetFloat("_ShineLocation", 0.7f);
        material.SetFloat("_ShineWidth", 0.3f);
        material.SetFloat("_ShinePower", 0.7f);
        material.SetFloat("_ShineSoftness", 0.1f);
        material.SetFloat("_ShineAngle", 1.5f);
        return material;
    }

    private static UIColorEffect Effect(SceneObject parent, Material material, string name, Color color, float x, string? spritePath = null)
    {
        var image = UiFactory.CreateImage(name, parent, Color.White, new Vector2(170f, 90f), new Vector2(x, -230f), spritePath);

        // The effect gives its element its main colour.
        var effect = image.SceneObject.AddComponent<UIColorEffect>();
        effect.UIColoredMat = material;
        effect.MainColor = color;
        return effect;
    }

    private static ShapeRenderer Shape(SceneObject parent, string name, PrimitiveShape kind, Vector3 position, Vector3 size, Color color)
    {
        var shape = new SceneObject(name, parent) { LocalPosition = position }.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }
}
