using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Leaves out the triangles of closed opaque shapes that face away from the eye while they are drawn. The world's
/// mirror turns every shape inside out, so their far side is what winds counter-clockwise on the screen: the front
/// faces in GL's terms. Culling applies when the batch is drawn, so what was batched before is sent first.
/// </summary>
internal static class FarSideCulling
{
    // Raylib's numbering of the faces to cull; its default is the back.
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>Sends what was drawn so far, then draws with the far sides left out or, <paramref name="on"/> false, with both sides.</summary>
    public static void Turn(bool on)
    {
        if (on)
        {
            Begin();
        }
        else
        {
            End();
        }
    }

    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Sends what was drawn with the far sides left out, then draws both sides again.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }
}
