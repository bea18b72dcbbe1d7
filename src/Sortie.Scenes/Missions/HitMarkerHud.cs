/*
 * Builds the ring of hit markers and hands it to the component that runs them, with the player's
 * health and camera transform. The markers share one arc picture, drawn on first use, and differ
 * only in the pivot that carries them.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using static Sortie.Scenes.Art.Paint;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The hit-direction markers round the crosshair (<see cref="HitDirectionMarker"/>): red arcs on a ring that point to whoever shot the player.</summary>
internal static class HitMarkerHud
{
    private const int Markers = 4;
    private const float Radius = 150f;

    private static readonly Lazy<Picture> arc = new(Arc);

    public static HitDirectionMarker Build(SceneObject canvas, PlayerRig player)
    {
        var ring = Group("HitMarkers", canvas, At(AnchorPreset.Center, 0, 0, 2, 2));
        var pivots = new SceneObject[Markers];
        for (int i = 0; i < Markers; i++)
        {
            pivots[i] = Group("Marker" + i, ring, At(AnchorPreset.Center, 0, 0, 2, 2));
            // The pivot sits at the screen's centre and the arc hangs Radius above it, so turning
            // the pivot swings the arc round the crosshair and keeps its tip outward.
            Panel("Arc", pivots[i], At(AnchorPreset.Center, 0, Radius, 150, 46), Color.White, arc.Value).RaycastTarget = false;
        }
        var source = ring.AddComponent<AudioSource>(s => s.Volume = 0.9f);
        return ring.AddComponent<HitDirectionMarker>(m =>
        {
            m.Health = player.Health;
            m.View = player.Camera.Transform;
            m.Pivots = pivots;
            m.Source = source;
            m.HitSound = CombatSounds.HitTakenClip;
        });
    }

    // A band of the ring ±22° wide with a notch of a tip at its middle, pointing outward (up).
    private static Picture Arc()
    {
        var (p, paint) = New(128, 40, "hud hit marker");
        // The centre lies below the 40-high picture, so only the top of the ring shows: radius 156
        // at 0° reaches y = 160 - 156 = 4.
        var c = V(64, 160);
        var band = new List<Vector2>();
        // The outer edge runs left to right and the inner edge back again, so the points form one
        // closed outline; two runs in the same direction would cross it.
        for (int a = -22; a <= 22; a += 2) band.Add(OnRing(c, 156f, a));
        for (int a = 22; a >= -22; a -= 2) band.Add(OnRing(c, 140f, a));
        paint.FillPolygon(band.ToArray(), Hex("#2A0504", 0.55f));
        band.Clear();
        // Two units and two degrees smaller on each side than the dark band, which leaves a dark
        // rim.
        for (int a = -20; a <= 20; a += 2) band.Add(OnRing(c, 154f, a));
        for (int a = 20; a >= -20; a -= 2) band.Add(OnRing(c, 142f, a));
        paint.FillPolygon(band.ToArray(), Hex("#FF3B30", 0.95f));
        // The band's top is at y = 160 - 154 = 6 and the tip's base at 9, so the two overlap
        // without a gap.
        paint.FillPolygon(new[] { V(54, 9), V(64, 0), V(74, 9) }, Hex("#FF3B30", 0.95f));
        return p;
    }

    /// <summary>
    /// Zero degrees is straight up and positive angles go clockwise, because y grows downward in
    /// the picture; hence the minus on the cosine.
    /// </summary>
    private static Vector2 OnRing(Vector2 c, float r, float deg)
    {
        float a = deg * MathF.PI / 180f;
        return c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * r;
    }
}
