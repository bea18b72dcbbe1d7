using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional main picture, transparency, emission and named float
/// values that the shader reads. A material is shared by reference: changing it changes every renderer
/// that uses it (<see cref="Clone"/> for a private copy).
/// </summary>
public sealed class Material
{
    /// <summary>The dissolve value: 1 whole, 0 gone; the shader discards the pixels above it.</summary>
    public const string Progress = "_Progress";

    private readonly Dictionary<string, float> floats;

    public Material(string name = "material") : this(name, new Dictionary<string, float>()) { }

    private Material(string name, Dictionary<string, float> floats)
    {
        Name = name;
        this.floats = floats;
    }

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public Picture? MainPicture { get; set; }

    /// <summary>How many times the picture repeats across the mesh's UVs.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>Blended over what is behind (alpha from the colour and picture); drawn after opaque surfaces, back to front.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting (black: none).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Shown at its own colour, ignoring lights and ambient (crosshairs, flashes).</summary>
    public bool Unlit { get; set; }

    /// <summary>Both sides of each triangle are drawn.</summary>
    public bool DoubleSided { get; set; }

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>The named value, 0 when it was never set.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public float GetFloat(string name, float fallback) => floats.TryGetValue(name, out var v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    /// <summary>The dissolve value the shader uses: <see cref="Progress"/>, or 1 (whole) when unset.</summary>
    public float DissolveProgress => GetFloat(Progress, 1f);

    /// <summary>A copy with its own float values, sharing the picture.</summary>
    public Material Clone(string? name = null) => new(name ?? Name, new Dictionary<string, float>(floats))
    {
        Color = Color,
        MainPicture = MainPicture,
        Tiling = Tiling,
        Transparent = Transparent,
        Emission = Emission,
        Unlit = Unlit,
        DoubleSided = DoubleSided,
    };

    public override string ToString() => Name;
}
