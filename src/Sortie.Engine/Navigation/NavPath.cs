using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>A planned walk: its corners from the start to the end, at floor height. Reused between plans.</summary>
public sealed class NavPath
{
    private readonly List<Vector3> corners = new();

    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>True once a plan has filled it.</summary>
    public bool IsValid => corners.Count > 0;

    public Vector3 Start => IsValid ? corners[0] : Vector3.Zero;
    public Vector3 End => IsValid ? corners[^1] : Vector3.Zero;

    /// <summary>Length on XZ from the start through every corner to the end.</summary>
    public float Length => LengthFrom(0, Start);

    /// <summary>Length on XZ from a point, through corner <paramref name="next"/> and every later one.</summary>
    public float LengthFrom(int next, Vector3 point)
    {
        if (next >= corners.Count) return 0f;
        float total = Flat(point, corners[next]);
        for (int i = next + 1; i < corners.Count; i++) total += Flat(corners[i - 1], corners[i]);
        return total;
    }

    public void Clear() => corners.Clear();

    internal List<Vector3> Buffer => corners;

    internal static float Flat(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();
}
