/*
 * Follows a hit from a soldier's shot, through the player's health record, to the marker and sound
 * that show it. Marker wires three pivots to the player's health and camera, and SureShot places a
 * soldier that does not miss. The tests call ShootEvent directly, let a frame pass so that the
 * marker sees the hit, and read BearingOf: degrees from the view, positive to the right, or null
 * for a pivot that shows nothing.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Game.Combat;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

/// <summary>A hit on the player keeps its shooter, and the marker round the crosshair turns to it.</summary>
public class BeingHitTests
{
    /// <summary>
    /// Wires the marker to the player's health, where hits are read, and to the camera's transform,
    /// against which bearings are measured. The three pivots allow three hits to be shown at the
    /// same time.
    /// </summary>
    private static (HitDirectionMarker Marker, AudioSource Source) Marker(MissionGame g)
    {
        var obj = new SceneObject("HitMarkers");
        var pivots = Enumerable.Range(0, 3).Select(i => new SceneObject($"Marker{i}", obj)).ToArray();
        var source = obj.AddComponent<AudioSource>();
        var marker = obj.AddComponent<HitDirectionMarker>(m =>
        {
            m.Health = g.Player.Health;
            m.View = g.Player.Camera.Transform;
            m.Pivots = pivots;
            m.Source = source;
            m.HitSound = MissionGame.Clip("hit");
        });
        return (marker, source);
    }

    /// <summary>
    /// Both accuracies must be 1, because an early shot's chance is the hit accuracy scaled by the
    /// first-shot accuracy; with either one lower, the shot could miss and leave no hit to show.
    /// </summary>
    private static Soldier SureShot(MissionGame g, Vector3 at)
    {
        var obj = new SceneObject("Shooter");
        obj.Transform.Position = at;
        // A settled aim: a fresh fight's first shots going wide is not what these tests are about.
        return obj.AddComponent<Soldier>(s => { s.Player = g.Player.Root; s.HitAccuracy = 1f; s.Alertness.FirstShotAccuracy = 1f; });
    }

    /// <summary>
    /// The player stands at the origin looking along +Z, so the bearing is the angle of (x, z) from
    /// +Z towards +X: (6, -6) gives 90 + 45 = 135.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 0f)]      // ahead
    [InlineData(8f, 0f, 90f)]     // right
    [InlineData(-8f, 0f, -90f)]   // left
    [InlineData(0f, -8f, 180f)]   // behind
    [InlineData(6f, -6f, 135f)]   // behind, to the right
    public void The_marker_points_to_the_shooter_relative_to_the_view(float x, float z, float bearing)
    {
        using var g = new MissionGame();
        var (marker, source) = Marker(g);
        g.Frame();
        var shooter = SureShot(g, new Vector3(x, 0f, z));
        shooter.ShootEvent();
        g.Frame();
        Assert.Same(shooter.Object, g.Player.Health.LastHit.Attacker);
        Assert.True(source.IsPlaying, "the hit sound plays");
        Assert.True(marker.Pivots[0].ActiveSelf);
        float shown = marker.BearingOf(0)!.Value;
        // Compared as an angle difference, so that -180 passes for 180 when the shooter is
        // straight behind.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(bearing, shown)) < 1f, $"bearing {shown}, expected {bearing}");
    }

    [Fact]
    public void The_marker_follows_the_view_as_the_player_turns_and_fades_in_about_a_second()
    {
        using var g = new MissionGame();
        var (marker, _) = Marker(g);
        g.Frame();
        // The shooter stands on +X, at bearing 90. Turning the player to look along +X must bring
        // the same marker to 0 without another hit.
        SureShot(g, new Vector3(8f, 0f, 0f)).ShootEvent();
        g.Frame();
        g.Player.Root.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        g.Frame();
        Assert.True(MathF.Abs(marker.BearingOf(0)!.Value) < 1f, "turned to face the shooter, the marker is ahead");
        g.Run(1.1f);
        Assert.Null(marker.BearingOf(0));
        Assert.False(marker.Pivots[0].ActiveSelf);
    }

    [Fact]
    public void Each_hit_has_its_own_marker_and_a_hit_naming_no_one_else_only_sounds()
    {
        using var g = new MissionGame();
        var (marker, source) = Marker(g);
        g.Frame();
        SureShot(g, new Vector3(8f, 0f, 0f)).ShootEvent();
        SureShot(g, new Vector3(-8f, 0f, 0f)).ShootEvent();
        g.Frame();
        // Two hits before one frame take pivots 0 and 1 in the order they came; the third stays
        // unused and gives null. Rounding removes the small error in the angles.
        Assert.Equal(new float?[] { 90f, -90f, null }, Enumerable.Range(0, 3).Select(i => marker.BearingOf(i) is { } b ? MathF.Round(b) : (float?)null));
        // Lets the first two markers fade out, so that a pivot seen active below could come just
        // from the next two hits.
        g.Run(1.1f);
        // A bare number carries no attacker, and the next hit names the player as its own
        // attacker. Neither gives a direction to point to, so the sound plays and the pivots stay
        // off.
        g.Player.Root.Send("Damage", 5f);
        g.Player.Root.Send("Damage", new DamageInfo(g.Player.Root, null, g.Player.Root, 5f)); // its own grenade
        g.Frame();
        Assert.True(source.IsPlaying);
        Assert.All(marker.Pivots, p => Assert.False(p.ActiveSelf));
    }
}
