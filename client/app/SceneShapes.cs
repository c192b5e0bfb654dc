using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>The pieces the scene layouts share: a scene's main camera and a placeholder shape standing for a model.</summary>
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
}
