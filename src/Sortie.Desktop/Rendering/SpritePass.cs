/*
 * Turns billboards and particles into textured quads in world space, facing along the camera's
 * right and up axes. Draw gathers them into one reused list, sorts it and hands it to DrawSprites,
 * which opens a new batch only where the blend mode or texture changes. Particle systems with both
 * a mesh and a material skip the list: they are drawn while gathering goes on, so they come before
 * any sprite. Both lists are refilled in place, so one Draw must end before the next begins.
 */
using System.Numerics;
using Raylib_cs;
using Sortie.Engine.Rendering;
using Color = Sortie.Engine.Rendering.Color;
using Picture = Sortie.Engine.Rendering.Picture;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// Camera-facing pictures: billboards and billboard particles, blended ones from the back to the
/// front, then additive ones; mesh particles are drawn instanced with their material.
/// </summary>
internal sealed unsafe class SpritePass
{
    private readonly GpuCache cache;
    /// <summary>
    /// One shared picture for sprites that bring none, so neighbours in the sorted list can stay in
    /// one batch.
    /// </summary>
    private readonly Picture softDot = SoftDot(64);
    private readonly List<Sprite> sprites = new();
    private readonly List<Matrix4x4> meshMatrices = new();

    // Below this a sprite adds nothing a player could see, but would still cost its pixels.
    private const float MinAlpha = 1f / 255f;

    /// <summary>
    /// A particle thins out as it nears the eye: one closer than its own size fills most of the view, hides
    /// what the player is looking at and, blended over every pixel it covers, costs the rasteriser most of a frame.
    /// </summary>
    internal static float NearFade(float depth, float size)
    {
        // For size 2 the fade runs from depth 0.5 (gone) to 2 (full); depth 1.25 gives (1.25 -
        // 0.5) / 1.5 = 0.5.
        float start = size * 0.25f, full = size;
        return Math.Clamp((depth - start) / (full - start), 0f, 1f);
    }

    /// <summary>
    /// Distance is squared, which sorts the same without a root; Size holds full sides and Rotation
    /// is in degrees.
    /// </summary>
    private readonly record struct Sprite(float Distance, Vector3 Position, Vector2 Size, float Rotation, Color Color, Picture Picture, bool Additive);

    public SpritePass(GpuCache cache) { this.cache = cache; }

    public void Draw(RenderRegistry registry, Camera camera, LitShaderSet shaders)
    {
        sprites.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        foreach (var b in registry.Billboards)
        {
            if ((camera.CullingMask & (1 << b.Object.Layer)) == 0) continue;
            var p = b.Transform.Position;
            var s = b.Transform.LossyScale;
            sprites.Add(new Sprite(Vector3.DistanceSquared(p, eye), p, b.Size * new Vector2(s.X, s.Y), b.Rotation, b.Color, b.Picture ?? softDot, b.Additive));
        }
        foreach (var ps in registry.ParticleSystems)
        {
            if (ps.ParticleCount == 0 || (camera.CullingMask & (1 << ps.Object.Layer)) == 0) continue;
            if (ps.Mesh != null && ps.Material != null) { DrawMeshParticles(ps, shaders); continue; }
            foreach (ref readonly var p in ps.Particles)
            {
                float size = ps.SizeAt(p);
                var color = ps.ColorAt(p);
                // Depth is measured along the view direction, so a particle behind the eye comes
                // out negative, fades to 0 and is dropped below. Billboards get no such fade.
                color = color.WithAlpha(color.A * NearFade(Vector3.Dot(p.Position - eye, forward), size));
                if (color.A < MinAlpha) continue;
                sprites.Add(new Sprite(Vector3.DistanceSquared(p.Position, eye), p.Position, new Vector2(size), p.Rotation, color, ps.Picture ?? softDot, ps.Additive));
            }
        }
        if (sprites.Count == 0) return;
        // False sorts before true, which puts blended sprites first; swapping b and a makes the
        // farther one lead, 9 before 4.
        sprites.Sort((a, b) => a.Additive != b.Additive ? a.Additive.CompareTo(b.Additive) : b.Distance.CompareTo(a.Distance));
        DrawSprites(camera.Transform.Right, camera.Transform.Up);
    }

    private void DrawSprites(Vector3 right, Vector3 up)
    {
        // Batched vertices are drawn with the state in force at the flush, so earlier work has to
        // go out before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        bool? additive = null;
        // MaxValue means no quad batch is open; resetting it on a blend change forces a fresh
        // BeginQuads even for the same texture.
        uint texture = uint.MaxValue;
        Picture? picture = null;
        bool round = false;
        foreach (var s in sprites)
        {
            if (additive != s.Additive)
            {
                if (additive != null) { RlBatch.End(); Raylib.EndBlendMode(); }
                Raylib.BeginBlendMode(s.Additive ? BlendMode.Additive : BlendMode.Alpha);
                additive = s.Additive;
                texture = uint.MaxValue;
            }
            if (s.Picture != picture) (picture, round) = (s.Picture, SpriteOutline.CornersClear(s.Picture));
            uint id = cache.Texture(s.Picture).Id;
            if (id != texture)
            {
                if (texture != uint.MaxValue) RlBatch.End();
                RlBatch.BeginQuads(id);
                texture = id;
            }
            Quad(s, right, up, round);
        }
        // A batch is surely open here, because Draw returns early on an empty list.
        RlBatch.End();
        Raylib.EndBlendMode();
        // Flushed before culling and depth writes return, or the last quads would be drawn with
        // them on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(in Sprite s, Vector3 right, Vector3 up, bool round)
    {
        float a = s.Rotation * Sortie.Engine.MathUtil.Deg2Rad;
        // Half-side vectors: at 90° r becomes -up and u becomes right, so positive angles turn the
        // picture clockwise.
        var r = (right * MathF.Cos(a) - up * MathF.Sin(a)) * (s.Size.X * 0.5f);
        var u = (up * MathF.Cos(a) + right * MathF.Sin(a)) * (s.Size.Y * 0.5f);
        var (cr, cg, cb, ca) = s.Color.ToBytes();
        if (!round)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(cr, cg, cb, ca);
            Corners(s.Position, r, u, (-1, 1), (-1, -1), (1, -1), (1, 1));
            return;
        }
        // The octagon as three quads: a band across the middle and a trapezoid above and below it.
        const float c = SpriteOutline.Cut;
        // Room for all three quads is asked for at once, before the colour is set.
        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.Color4ub(cr, cg, cb, ca);
        Corners(s.Position, r, u, (-1, c), (-1, -c), (1, -c), (1, c));
        Corners(s.Position, r, u, (-c, 1), (-1, c), (1, c), (c, 1));
        Corners(s.Position, r, u, (-1, -c), (-c, -1), (c, -1), (1, -c));
    }

    // A quad's corners as points of the square from (-1, -1) to (1, 1) round the sprite's middle, the picture stretched over the square.
    private static void Corners(Vector3 middle, Vector3 r, Vector3 u, (float, float) p0, (float, float) p1, (float, float) p2, (float, float) p3)
    {
        Corner(middle, r, u, p0);
        Corner(middle, r, u, p1);
        Corner(middle, r, u, p2);
        Corner(middle, r, u, p3);
    }

    private static void Corner(Vector3 middle, Vector3 r, Vector3 u, (float X, float Y) at)
    {
        var p = middle + r * at.X + u * at.Y;
        // V runs downwards: the top left corner (-1, 1) maps to (0, 0), and the octagon's (-0.414,
        // 1) to about (0.293, 0).
        Rlgl.TexCoord2f(at.X * 0.5f + 0.5f, 0.5f - at.Y * 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawMeshParticles(ParticleSystem ps, LitShaderSet shaders)
    {
        meshMatrices.Clear();
        foreach (ref readonly var p in ps.Particles)
        {
            // Row-vector order: scale and turn about the particle's own origin first, then move;
            // translating earlier would swing it round the world's origin.
            var m = Matrix4x4.CreateScale(ps.SizeAt(p)) * Matrix4x4.CreateRotationY(p.Rotation * Sortie.Engine.MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(p.Position);
            meshMatrices.Add(RlConvert.Matrix(m));
        }
        var gpu = cache.Mesh(ps.Mesh!);
        var shader = shaders.For(ps.Material!, gpu, instanced: true);
        if (!shader.IsValid) return;
        shader.Use(ps.Material!, cache.Texture(ps.Material!.MainPicture));
        // Each chunk is drawn with the same matrices; the list's own array is pinned, so it must
        // not grow during the call.
        foreach (var chunk in gpu.Chunks)
            fixed (Matrix4x4* p = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(meshMatrices))
                Raylib.DrawMeshInstanced(chunk, shader.Material, p, meshMatrices.Count);
    }

    /// <summary>A white dot fading out to its rim: the default particle.</summary>
    private static Picture SoftDot(int size)
    {
        var pic = new Picture(size, size, "soft dot");
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Distance in half sides: 1 at the middle of an edge, so the corners clamp to
                // alpha 0. At size 64 whatever CornersClear tests lies beyond about 0.953, where
                // alpha is under 0.0023, so the dot is drawn as an octagon.
                float d = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
                float a = MathF.Max(0f, 1f - d);
                pic.SetPixel(x, y, new Color(1, 1, 1, a * a));
            }
        return pic;
    }
}
