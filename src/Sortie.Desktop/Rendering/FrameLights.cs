using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// What the shader is told: once per camera the sun, ambient and fog; per draw the point lights
/// whose reach touches what is drawn (at most <see cref="ShaderCode.MaxPointLights"/>, nearest the
/// view first), so a lit pixel loops only over the lamps that can light it.
/// </summary>
internal sealed class FrameLights
{
    private Light? sun;
    private RenderSettings settings = null!;
    private Vector3 viewPos;
    private readonly List<Light> points = new();
    private readonly List<Bounds> reach = new();
    private readonly Vector3[] pointPos = new Vector3[ShaderCode.MaxPointLights];
    private readonly Vector3[] pointColor = new Vector3[ShaderCode.MaxPointLights];
    private readonly float[] pointInvRange = new float[ShaderCode.MaxPointLights];
    private int chosenCount;
    private ulong chosenKey;
    private ulong unsharedKey = ulong.MaxValue;

    /// <summary>How many point lights the last <see cref="Choose"/> picked.</summary>
    public int ChosenCount => chosenCount;

    /// <summary>Which lights the last <see cref="Choose"/> picked, as bits of the frame's list (a program that has them needs no upload).</summary>
    public ulong ChosenKey => chosenKey;

    /// <summary>Picks the lights for a camera at <paramref name="eye"/>: the strongest sun and the point lights that reach into view.</summary>
    public void Gather(RenderRegistry registry, RenderSettings look, Vector3 eye, in Frustum view)
    {
        settings = look;
        viewPos = eye;
        sun = null;
        points.Clear();
        reach.Clear();
        foreach (var l in registry.Lights)
        {
            if (l.Type == LightType.Directional) { if (sun == null || l.Intensity > sun.Intensity) sun = l; }
            else if (l.Range > 0f && l.Intensity > 0f && view.Intersects(Reach(l))) points.Add(l);
        }
        points.Sort((a, b) => Outside(a, viewPos).CompareTo(Outside(b, viewPos)));
        foreach (var l in points) reach.Add(Reach(l));
    }

    /// <summary>
    /// Picks the point lights that reach <paramref name="drawn"/> (null: every light in view); without
    /// the <see cref="Light.Baked"/> ones for a draw whose light map already holds their light.
    /// </summary>
    public void Choose(Bounds? drawn, bool bakedToo = true)
    {
        int n = 0;
        ulong key = 0;
        for (int i = 0; i < points.Count && n < ShaderCode.MaxPointLights; i++)
        {
            var l = points[i];
            if (l.Baked && !bakedToo) continue;
            if (drawn is { } b && !(b.Intersects(reach[i]) && Reaches(l, b))) continue;
            pointPos[n] = l.Transform.Position;
            pointColor[n] = RlConvert.Rgb(l.Color) * (l.Intensity * Brightness);
            pointInvRange[n] = 1f / l.Range;
            if (i < 63) key |= 1UL << i; else key |= 1UL << 63;
            n++;
        }
        chosenCount = n;
        // Past 63 lights the bits no longer tell choices apart: never reuse such an upload.
        chosenKey = (key & (1UL << 63)) != 0 ? --unsharedKey : key;
    }

    /// <summary>The player's brightness: 1 as lit; above 1 lifts the ambient light most, so dark scenes open up.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>Tells a program the camera's sun, ambient and fog.</summary>
    public void ApplyFrame(LitShader shader)
    {
        shader.Set("viewPos", viewPos);
        shader.Set("ambient", RlConvert.Rgb(settings.AmbientColor) * (Brightness * Brightness));
        shader.Set("sunDir", sun == null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction));
        shader.Set("sunColor", sun == null ? Vector3.Zero : RlConvert.Rgb(sun.Color) * (sun.Intensity * Brightness));
        shader.Set("fogMode", (int)settings.FogMode);
        shader.Set("fogColor", RlConvert.Rgb(settings.FogColor));
        shader.Set("fogParams", new Vector3(settings.FogStart, settings.FogEnd, settings.FogDensity));
    }

    /// <summary>Tells a program the point lights of the last <see cref="Choose"/>.</summary>
    public void ApplyPoints(LitShader shader)
    {
        int n = chosenCount;
        shader.Set("pointCount", n);
        shader.SetArray("pointPos", pointPos, n);
        shader.SetArray("pointColor", pointColor, n);
        shader.SetArray("pointInvRange", pointInvRange, n);
    }

    /// <summary>Whether the light's sphere of reach meets the box (its cube also takes in corners it never lights).</summary>
    private static bool Reaches(Light l, in Bounds box) => box.DistanceSquaredTo(l.Transform.Position) <= l.Range * l.Range;

    private static Bounds Reach(Light l) => new(l.Transform.Position, new Vector3(l.Range * 2f));

    /// <summary>How far the view is outside a light's reach (lights whose range covers the view come first).</summary>
    private static float Outside(Light l, Vector3 viewPos) => Vector3.Distance(l.Transform.Position, viewPos) - l.Range;
}
