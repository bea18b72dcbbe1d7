using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>What the shader is told once per camera: sun, ambient, fog and the point lights nearest the view.</summary>
internal sealed class FrameLights
{
    private Light? sun;
    private int pointCount;
    private RenderSettings settings = null!;
    private Vector3 viewPos;
    private readonly List<Light> points = new();
    private readonly Vector3[] pointPos = new Vector3[ShaderCode.MaxPointLights];
    private readonly Vector3[] pointColor = new Vector3[ShaderCode.MaxPointLights];
    private readonly float[] pointRange = new float[ShaderCode.MaxPointLights];

    public bool HasPointLights => pointCount > 0;

    /// <summary>Picks the lights for a camera at <paramref name="eye"/>: the strongest sun and the point lights that reach into view.</summary>
    public void Gather(RenderRegistry registry, RenderSettings look, Vector3 eye, in Frustum view)
    {
        settings = look;
        viewPos = eye;
        sun = null;
        points.Clear();
        foreach (var l in registry.Lights)
        {
            if (l.Type == LightType.Directional) { if (sun == null || l.Intensity > sun.Intensity) sun = l; }
            else if (l.Range > 0f && l.Intensity > 0f && view.Intersects(new Bounds(l.Transform.Position, new Vector3(l.Range * 2f)))) points.Add(l);
        }
        points.Sort((a, b) => Reach(a, viewPos).CompareTo(Reach(b, viewPos)));
        int n = Math.Min(points.Count, ShaderCode.MaxPointLights);
        for (int i = 0; i < n; i++)
        {
            pointPos[i] = points[i].Transform.Position;
            pointColor[i] = RlConvert.Rgb(points[i].Color) * (points[i].Intensity * Brightness);
            pointRange[i] = points[i].Range;
        }
        pointCount = n;
    }

    /// <summary>The player's brightness: 1 as lit; above 1 lifts the ambient light most, so dark scenes open up.</summary>
    public float Brightness { get; set; } = 1f;

    public void Apply(LitShader shader)
    {
        float b = Brightness;
        int n = pointCount;
        shader.Set("viewPos", viewPos);
        shader.Set("ambient", RlConvert.Rgb(settings.AmbientColor) * (b * b));
        shader.Set("sunDir", sun == null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction));
        shader.Set("sunColor", sun == null ? Vector3.Zero : RlConvert.Rgb(sun.Color) * (sun.Intensity * b));
        shader.Set("pointCount", n);
        shader.SetArray("pointPos", pointPos, n);
        shader.SetArray("pointColor", pointColor, n);
        shader.SetArray("pointRange", pointRange, n);
        shader.Set("fogMode", (int)settings.FogMode);
        shader.Set("fogColor", RlConvert.Rgb(settings.FogColor));
        shader.Set("fogParams", new Vector3(settings.FogStart, settings.FogEnd, settings.FogDensity));
    }

    /// <summary>How far the view is outside a light's reach (lights whose range covers the view come first).</summary>
    private static float Reach(Light l, Vector3 viewPos) => Vector3.Distance(l.Transform.Position, viewPos) - l.Range;
}
