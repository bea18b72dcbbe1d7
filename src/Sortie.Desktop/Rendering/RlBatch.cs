using Raylib_cs;

namespace Sortie.Desktop.Rendering;

/// <summary>Starting immediate-mode primitives on the window library's batch with a texture.</summary>
internal static class RlBatch
{
    public const int Quads = 7; // RL_QUADS

    /// <summary>
    /// Begins quads drawn with a texture. A texture change may open a new batch entry whose kind is
    /// stale, and a kind change resets the texture; setting the texture on both sides of Begin
    /// leaves the entry right either way.
    /// </summary>
    public static void BeginQuads(uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(textureId);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
