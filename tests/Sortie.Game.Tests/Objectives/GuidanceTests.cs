/*
 * Tests what guides the player to an objective: the arrow, the distance text, waypoints, the key
 * counter, door distance and the dimming in a fight. Route builds a two-waypoint course by hand,
 * without a level map, so positions and expected distances can be worked out on paper. The tests
 * move the player with Walk, whose short run lets the trigger volumes fire, and then read the
 * NavigationManager or the widgets. The last three need no route and build their own objects.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Objectives;

public class GuidanceTests
{
    /// <summary>
    /// Halves go to the even whole number, so 2.5 gives 2 while 3.5 gives 4. Rounding halves
    /// upwards would show 3 for the first case.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "2 m")]
    [InlineData(3.5f, "4 m")]
    [InlineData(0.4f, "0 m")]
    [InlineData(12.51f, "13 m")]
    public void Distances_are_whole_metres_with_halves_to_the_even_neighbour(float distance, string shown)
    {
        Assert.Equal(shown, NavigationManager.MetresText(distance));
    }

    /// <summary>
    /// The waypoints lie 10 along X and 20 along Z, far enough apart that their 2-wide volumes
    /// cannot overlap. Without a position of its own the destination is the second waypoint, so
    /// passing that one also removes the destination. The caller disposes the game.
    /// </summary>
    private static (MissionGame g, NavigationManager nav, SceneObject[] volumes) Route(Vector3? destinationAt = null)
    {
        var g = new MissionGame();
        SceneObject? destination = null;
        if (destinationAt is { } at)
        {
            destination = new SceneObject("Door zone");
            destination.Transform.Position = at;
        }
        var points = new[] { new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, 20f) };
        // The detector is what turns entering the volume into a passed waypoint; the volume alone
        // is only a trigger collider.
        var volumes = points.Select((p, i) =>
        {
            var v = ObjectiveGame.Volume($"Waypoint {i + 1}", p);
            v.AddComponent<TargetPassDetector>();
            return v;
        }).ToArray();
        var arrow = new SceneObject("Arrow");
        var nav = new SceneObject("Guidance").AddComponent<NavigationManager>(n =>
        {
            n.arrow = arrow.Transform;
            n.playerTransform = g.Player.Root.Transform;
            n.targets = volumes.Select(v => (Transform?)v.Transform).ToArray();
            n.disText = new SceneObject("Distance").AddComponent<Label>();
            n.destinationPoint = new SceneObject?[] { destination ?? volumes[1] };
            n.guidance = new SceneObject("Compass");
        });
        g.Frame();
        return (g, nav, volumes);
    }

    /// <summary>
    /// The first waypoint lies along X, a bearing of 90 degrees, to which the arrow adds a half
    /// turn on Z and another on Y. The distance is not to that waypoint, 10 away, but to the
    /// destination, 20 away.
    /// </summary>
    [Fact]
    public void The_arrow_turns_to_the_current_waypoint_and_the_distance_shows_the_destination()
    {
        var (g, nav, _) = Route();
        using var _g = g;
        g.Frame();
        var expected = MathUtil.Euler(0f, 180f, 90f + 180f);
        // A quaternion and its negative are the same rotation, so the dot product is compared by
        // its absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, nav.arrow!.LocalRotation)) > 0.9999f);
        Assert.Equal("20 m", nav.disText!.Text);
        Assert.Contains("Working", g.Runtime.Log.Lines);
    }

    /// <summary>
    /// The crate has a body and a collider, so it can set off the trigger, yet the count must stay
    /// 0 with it inside the first volume. The player on the same spot then raises the count to 1
    /// and the volume is destroyed.
    /// </summary>
    [Fact]
    public void Only_the_player_passes_a_waypoint_and_the_volume_goes_once_passed()
    {
        var (g, nav, volumes) = Route();
        using var _g = g;
        var crate = new SceneObject("Crate");
        crate.AddComponent<Sortie.Engine.Physics.BoxCollider>(b => b.Size = Vector3.One);
        crate.AddComponent<Sortie.Engine.Physics.Body>();
        crate.Transform.Position = new Vector3(10f, 0.5f, 0f);
        g.Run(0.1f);
        Assert.Equal(0, nav.passTargerts);
        g.Walk(new Vector3(10f, 0f, 0f));
        Assert.Equal(1, nav.passTargerts);
        Assert.True(volumes[0].IsDestroyed);
        Assert.Contains("Trigger  Waypoint 1", g.Runtime.Log.Lines);
    }

    /// <summary>
    /// The final step back to Z = 15 gives the guidance time to update after the last waypoint is
    /// gone. A door zone at Z = 20 is then 5 m away and keeps the guidance shown; with no separate
    /// destination the whole guidance hides. The log check makes sure the destroyed waypoints do
    /// not cause an exception along the way.
    /// </summary>
    [Theory]
    [InlineData(false)] // the last waypoint is the destination: gone once passed, and the guidance with it
    [InlineData(true)]  // a destination of its own (a door zone): its distance goes on
    public void Past_the_last_waypoint_the_arrow_hides_and_the_distance_goes_on_only_to_a_destination_still_there(bool ownDestination)
    {
        var (g, nav, _) = Route(ownDestination ? new Vector3(0f, 0f, 20f) : null);
        using var _g = g;
        g.Walk(new Vector3(10f, 0f, 0f));
        g.Walk(new Vector3(0f, 0f, 20f));
        Assert.Equal(2, nav.passTargerts);
        g.Walk(new Vector3(0f, 0f, 15f));
        Assert.False(nav.arrow!.Object.ActiveSelf);
        Assert.Equal(ownDestination, nav.guidance!.ActiveSelf);
        if (ownDestination) Assert.Equal("5 m", nav.disText!.Text);
        Assert.DoesNotContain(g.Runtime.Log.Lines, l => l.Contains("Exception"));
    }

    /// <summary>
    /// The key volume is 1 wide at Z = 10, so standing at Z = -5 must change nothing. On pickup the
    /// counter is overwritten with 1/1 and not counted up from 7/9, and the key object is switched
    /// off.
    /// </summary>
    [Fact]
    public void Picking_up_the_key_fills_the_counter_whatever_it_showed_and_the_key_goes()
    {
        using var g = new MissionGame();
        var counter = new SceneObject("Keys").AddComponent<Label>(l => l.Text = "7/9");
        var image = new SceneObject("KeyImage").AddComponent<Image>();
        var picked = new Picture(2, 2);
        var key = ObjectiveGame.Volume("Key", new Vector3(0f, 0f, 10f), 1f).AddComponent<KeyCollectionScript>(k =>
        {
            k.keysCounterTag = counter; k.keyImage = image; k.pickKeySprite = picked;
        });
        g.Walk(new Vector3(0f, 0f, -5f));
        Assert.Equal("7/9", counter.Text);
        g.Walk(new Vector3(0f, 0f, 10f));
        Assert.Equal("1/1", counter.Text);
        Assert.Same(picked, image.Picture);
        Assert.False(key.Object.ActiveSelf);
    }

    /// <summary>
    /// Offsets of 3 and 4 form a right triangle with a long side of 5, so the label must read 5 m.
    /// The door sound starts only on the explicit call.
    /// </summary>
    [Fact]
    public void The_destination_distance_shows_the_two_points_and_plays_its_door_sounds()
    {
        using var g = new MissionGame();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(3f, 0f, 4f);
        var source = new SceneObject("DoorSound").AddComponent<Sortie.Engine.Audio.AudioSource>();
        var calc = new SceneObject("Distance").AddComponent<DestinationDistanceCalculator>(d =>
        {
            d.startPoint = a.Transform; d.endPoint = b.Transform; d.dis = new SceneObject("Dis").AddComponent<Label>();
            d.source = source; d.doorOpenSound = MissionGame.Clip("door");
        });
        g.Frame();
        Assert.Same(calc, DestinationDistanceCalculator.instance);
        Assert.Equal("5 m", calc.dis!.Text);
        calc.DoorOpenSound();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The delegate reads the local variable, so flipping it changes the state the fade sees.
    /// Dimming multiplies each widget's own alpha: the shade goes from 0.5 to 0.5 times FightAlpha
    /// and must return to 0.5, not to full opacity. Each change gets half a second to finish.
    /// </summary>
    [Fact]
    public void The_guidance_dims_in_a_fight_and_comes_back_after_it()
    {
        using var g = new MissionGame();
        bool fighting = false;
        var compass = new SceneObject("Guidance");
        var needle = new SceneObject("Needle", compass).AddComponent<Image>();
        var shade = new SceneObject("Shade", compass).AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.5f));
        var distance = new SceneObject("Distance", compass).AddComponent<Label>();
        compass.AddComponent<GuidanceFade>(f => f.InFight = () => fighting);
        g.Run(0.5f);
        Assert.Equal(1f, needle.Color.A);

        fighting = true;
        g.Run(0.5f);
        Assert.Equal(GuidanceFade.FightAlpha, needle.Color.A, 3);
        Assert.Equal(GuidanceFade.FightAlpha, distance.Color.A, 3);
        Assert.Equal(0.5f * GuidanceFade.FightAlpha, shade.Color.A, 3);

        fighting = false;
        g.Run(0.5f);
        Assert.Equal(0.5f, shade.Color.A, 3);
    }
}
