using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// On the root of a built level: the map and row it came from, its navigation grid, its marker
/// objects by kind, and what the build made. The mission code starts from here.
/// </summary>
public sealed class LevelInfo : Behaviour
{
    private readonly Dictionary<MarkerKind, List<SceneObject>> markers = new();

    public LevelMap Map { get; internal set; } = null!;
    public LevelRow Row { get; internal set; } = null!;
    public EnvironmentPalette Palette { get; internal set; } = null!;
    public NavGrid Grid { get; internal set; } = null!;

    /// <summary>The "PlayerStart" marker, turned to the start angle.</summary>
    public SceneObject PlayerStart { get; internal set; } = null!;
    public int ColliderCount { get; internal set; }
    public int MeshCount { get; internal set; }
    public int LightCount { get; internal set; }

    /// <summary>The level lamps' light baked on its geometry: null until the level's first frame, or when nothing was baked.</summary>
    public LightMap? LightMap => GetComponent<LightBake>()?.LightMap;

    /// <summary>The marker objects of a kind, in map order (waypoints by number).</summary>
    public IReadOnlyList<SceneObject> Markers(MarkerKind kind) =>
        markers.TryGetValue(kind, out var list) ? list : (IReadOnlyList<SceneObject>)Array.Empty<SceneObject>();

    public Vector3 StartPosition => PlayerStart.Transform.Position;

    internal void Add(MarkerKind kind, SceneObject marker)
    {
        if (!markers.TryGetValue(kind, out var list)) markers[kind] = list = new();
        list.Add(marker);
    }
}
