using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>The pieces the scene layouts share: a scene's main camera, a placeholder shape standing for a model, and a standing figure of such shapes.</summary>
public static class SceneShapes
{
    public static ObjectBuilder Eye(ObjectBuilder o, Vector3 position, float tilt, Color background) =>
        o.At(position).With<Camera>(c =>
        {
            c.IsMainCamera = true;
            c.Tilt = tilt;
            c.BackgroundColor = background;
        });

    public static void Shape(ShapeRenderer shape, PrimitiveShape kind, string model, Vector3 size, Color color)
    {
        shape.Shape = kind;
        shape.Model = model;
        shape.Size = size;
        shape.Color = color;
    }

    /// <summary>
    /// A placeholder shape beside which the host prints nothing: scenery, or a figure whose window already names it
    /// (a blank caption keeps the host from printing the model's name).
    /// </summary>
    public static void Unnamed(ShapeRenderer shape, PrimitiveShape kind, string model, Vector3 size, Color color)
    {
        Shape(shape, kind, model, size, color);
        shape.Caption = " ";
    }

    /// <summary>One part of a placeholder figure: an unnamed shape at its place in the figure.</summary>
    public static void UnnamedPart(ObjectBuilder part, PrimitiveShape kind, string model, Vector3 position, Vector3 size, Color color) =>
        part.At(position).With<ShapeRenderer>(s => Unnamed(s, kind, model, size, color));

    /// <summary>
    /// A standing figure of unnamed shapes, its feet at the object's origin: a body <paramref name="height"/> tall with
    /// the head on it, a third of the height, in the head's colour.
    /// </summary>
    public static ObjectBuilder Figure(ObjectBuilder figure, string model, float height, float width, Color body, Color head)
    {
        var bodyHeight = height * 0.7f;
        var headSize = height * 0.3f;
        return figure
            .Child("figure_body", c => UnnamedPart(c, PrimitiveShape.Cylinder, model, new Vector3(0f, bodyHeight / 2f, 0f), new Vector3(width, bodyHeight, width), body))
            .Child("figure_head", c => UnnamedPart(c, PrimitiveShape.Sphere, model, new Vector3(0f, bodyHeight + (headSize / 2f), 0f), new Vector3(headSize), head));
    }
}
