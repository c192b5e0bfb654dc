/*
 * Offers the engine's WithAlpha under another name, as a color extension.
 */
using Engine.Graphics;

namespace Varnis.Client;

public static class ColorExtends
{
    public static Color Transparent(this Color color, float alpha) => color.WithAlpha(alpha);
}
