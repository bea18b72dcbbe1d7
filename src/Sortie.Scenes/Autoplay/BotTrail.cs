using System.Numerics;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// The way the scripted player has come, as a person remembers it: ground it has walked is ground
/// it knows, so falling back goes along it, a few steps back at a time.
/// </summary>
public sealed class BotTrail
{
    public const float Spacing = 1.5f;
    public const float FallBackDistance = 6f;
    public const int Longest = 200;

    private readonly List<Vector3> points = new();

    /// <summary>Notes the player's place; call each frame.</summary>
    public void Walked(Vector3 at)
    {
        if (points.Count > 0 && Vector3.Distance(points[^1], at) < Spacing) return;
        points.Add(at);
        if (points.Count > Longest) points.RemoveAt(0);
    }

    /// <summary>A point about <see cref="FallBackDistance"/> back along the trail, or null at its start.</summary>
    public Vector3? FallBackPoint(Vector3 at)
    {
        // The points just walked are the nearest ones; drop those the fall-back has reached.
        while (points.Count > 1 && Vector3.Distance(points[^1], at) < Spacing * 0.5f) points.RemoveAt(points.Count - 1);
        float walked = 0f;
        for (int i = points.Count - 1; i > 0; i--)
        {
            walked += Vector3.Distance(points[i], points[i - 1]);
            if (walked >= FallBackDistance) return points[i - 1];
        }
        return points.Count > 1 ? points[0] : null;
    }
}
