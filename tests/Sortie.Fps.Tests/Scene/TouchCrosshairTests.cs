/*
 * Checks a crosshair that finds enemies by a sweep from the player's camera, follows one on
 * screen, turns the view toward it and reports through two hooks whether it can be fired at.
 * Tracking and firing are separate: an enemy may be tracked inside the sweep while the centre line
 * misses it. Setup builds a room with one enemy ahead and to the right, and a subclass of the
 * crosshair counts the hook calls. Tests then move enemies, add cover or feed in the player's own
 * look input, step frames, and compare the tracked transform, the counts and the view's yaw.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class TouchCrosshairTests
{
    /// <summary>A game-style extension that counts its hooks and can shorten the sweep.</summary>
    private sealed class CountingCrosshair : TouchCrosshair
    {
        /// <summary>
        /// These grow by one with every hook call, so the tests compare them with zero or with an
        /// earlier reading rather than treating them as a current state.
        /// </summary>
        public int UnderCrosshair, Lost;
        /// <summary>
        /// Infinity sets no limit on the sweep, and zero makes it too short to find anything.
        /// </summary>
        public float Reach = float.PositiveInfinity;
        protected override void OnEnemyUnderCrosshair(Collider enemy) => UnderCrosshair++;
        protected override void OnEnemyLost() => Lost++;
        protected override float TrackingReach() => Reach;
    }

    private static readonly WeaponInfo Rifle = new() { Name = "Rifle", ClipSize = 30, SpareAmmo = 30 };

    /// <summary>
    /// Makes an arena with an enemy box and a crosshair on a canvas. The caller takes over the
    /// arena and must dispose it, which is why the tests bind it again with a using declaration.
    /// </summary>
    private static (Arena, CountingCrosshair, SceneObject) Setup()
    {
        var arena = new Arena(Rifle);
        // The box is 1.8 m tall and centred at 0.9, so it stands on the floor. Being 0.5 m to the
        // side at 4 m ahead puts its middle about 7.1 degrees right of the starting view.
        var enemy = Arena.Box("enemy", new Vector3(0.5f, 0.9f, 4f), new Vector3(0.6f, 1.8f, 0.6f));
        // The layer is what marks a box as an enemy; tests change it to 0 to take an enemy out of
        // play.
        enemy.Layer = TouchCrosshair.DefaultEnemyLayer;
        var hud = new SceneObject("hud").AddComponent<Canvas>();
        var cross = new SceneObject("crosshair", hud.Object);
        cross.AddComponent<WidgetRect>(r => r.SizeDelta = new Vector2(32, 32));
        cross.AddComponent<Image>(i => i.Picture = FpsPictures.Crosshair());
        var crosshair = cross.AddComponent<CountingCrosshair>(c => c.EnemyCrosshairPicture = FpsPictures.EnemyCrosshair());
        return (arena, crosshair, enemy);
    }

    /// <summary>
    /// Makes a second enemy with the same size and layer as the one from Setup, so that neither is
    /// favoured by its shape.
    /// </summary>
    private static SceneObject Trooper(string name, Vector3 centre)
    {
        var trooper = Arena.Box(name, centre, new Vector3(0.6f, 1.8f, 0.6f));
        trooper.Layer = TouchCrosshair.DefaultEnemyLayer;
        return trooper;
    }

    /// <summary>
    /// Reads yaw as a signed angle from zero, so 5 degrees to the left is -5 and not 355. The tests
    /// multiply by a side of 1 or -1 and rely on that sign.
    /// </summary>
    private static float Yaw(Arena arena) => MathUtil.DeltaAngle(0f, arena.Player.Hub.Rotation.Get().Y);

    // The player's hand: turns the view toward a yaw at up to a degree a frame.
    private static void TurnTo(Arena arena, float yaw)
    {
        // The loop ends when the yaw is within 0.01 degrees or after 60 frames, so a view that the
        // assist keeps pulling away cannot hang the test. The remaining turn is worked out anew
        // each frame, which takes in whatever the assist did.
        for (int frame = 0; frame < 60 && MathF.Abs(yaw - Yaw(arena)) > 0.01f; frame++)
        {
            arena.Commands.Command.Look = new Vector2(Math.Clamp(yaw - Yaw(arena), -1f, 1f), 0f);
            arena.Runtime.Step(Arena.Frame);
        }
    }

    [Fact]
    public void Two_enemies_taking_turns_as_the_nearest_do_not_swing_the_assist_and_the_held_ones_death_hands_it_over()
    {
        var (arena, crosshair, right) = Setup();
        using var _ = arena;
        var left = Trooper("left", new Vector3(-0.5f, 0.9f, 4f));
        var held = new List<Transform?>();
        var yaws = new List<float>();
        for (int frame = 0; frame < 90; frame++)
        {
            // On even frames the left enemy stands at 3.95 m and the right one at 4.05 m, and on
            // odd frames they change places, so the nearest enemy differs every frame.
            float nearer = frame % 2 == 0 ? -0.05f : 0.05f;
            left.Transform.Position = new Vector3(-0.5f, 0.9f, 4f + nearer);
            right.Transform.Position = new Vector3(0.5f, 0.9f, 4f - nearer);
            arena.Runtime.Step(Arena.Frame);
            held.Add(crosshair.TrackedEnemy);
            yaws.Add(Yaw(arena));
        }
        // Either enemy may be picked first, so the checks take their side from the one actually
        // held.
        var first = held[0];
        Assert.NotNull(first);
        Assert.All(held, h => Assert.Same(first, h));
        // The view eases one way, toward the held one, and settles there.
        float side = first == right.Transform ? 1f : -1f;
        // Multiplying by the side makes a turn toward the held enemy positive for both cases. The
        // small negative allowance covers rounding only.
        for (int i = 1; i < yaws.Count; i++) Assert.True((yaws[i] - yaws[i - 1]) * side >= -1e-3f, $"the view swung back at frame {i}");
        // The held enemy's middle is about 7.1 degrees out, so a view that has settled on it falls
        // in this range.
        Assert.InRange(yaws[^1] * side, 5f, 8f);

        first!.Object.Layer = 0; // it dies
        // The other enemy has not moved away, so the hold should pass to it instead of ending.
        arena.Run(0.2f);
        Assert.Same(first == right.Transform ? left.Transform : right.Transform, crosshair.TrackedEnemy);
    }

    [Fact]
    public void The_players_own_turn_hands_the_hold_to_the_enemy_it_carries_the_aim_onto_and_the_assist_keeps_an_aim_left_on_it()
    {
        var (arena, crosshair, right) = Setup();
        using var _ = arena;
        var left = Trooper("left", new Vector3(-0.5f, 0.9f, 4f));
        arena.Run(0.1f);
        // The test steers toward whichever enemy is not held now, since the hold would not need to
        // change for the other.
        var other = crosshair.TrackedEnemy == right.Transform ? left.Transform : right.Transform;
        float side = other == right.Transform ? 1f : -1f;
        // Onto the other one's near edge, short of its middle (7.1 degrees out).
        TurnTo(arena, 4.5f * side);
        Assert.Same(other, crosshair.TrackedEnemy);
        // A second without a new turn gives the assist time to drag the aim to the middle at 7.1
        // degrees. It must stay at 4.5, because the aim already lies on the enemy.
        arena.Run(1f);
        Assert.Same(other, crosshair.TrackedEnemy);
        Assert.Equal(4.5f * side, Yaw(arena), 0.2f);

        // As it walks, the assist carries the player's aim along with it.
        for (int frame = 0; frame < 60; frame++)
        {
            // Sixty frames of 0.01 m move the enemy 0.6 m further out, from 0.5 m to 1.1 m beside
            // the line.
            other.Position += new Vector3(0.01f * side, 0f, 0f);
            arena.Runtime.Step(Arena.Frame);
        }
        arena.Run(1f);
        // The new middle is atan(1.1 / 4), about 15.4 degrees.
        float middle = MathF.Atan2(0.5f + 0.6f, 4f) * MathUtil.Rad2Deg;
        // The player had stopped 7.1 - 4.5 = 2.6 degrees short of the middle. Keeping that gap
        // gives a yaw of about 12.8 degrees.
        float kept = middle - (MathF.Atan2(0.5f, 4f) * MathUtil.Rad2Deg - 4.5f);
        Assert.Equal(kept * side, Yaw(arena), 0.5f);

        // An aim left beside it, between the two, the assist finishes onto its middle.
        TurnTo(arena, 1.5f * side);
        arena.Run(1.5f);
        Assert.Same(other, crosshair.TrackedEnemy);
        // This time the aim was left off the enemy, so the assist should end on the middle itself
        // and keep no gap.
        Assert.Equal(middle * side, Yaw(arena), 0.5f);
    }

    [Fact]
    public void A_held_enemy_that_leaves_the_aim_but_not_the_sweep_stays_tracked_without_turning_the_view()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        // The enemy has to be held first, since the case is about keeping a hold and not about
        // gaining one.
        arena.Run(1f);
        var eye = crosshair.PlayerCamera!.Transform;
        // 1.7 m beside the line of sight: outside the aim's sphere, inside the tracking sweep.
        enemy.Transform.Position = (eye.Position + eye.Forward * 4f + eye.Right * 1.7f) with { Y = 0.9f };
        // Yaw is read after the enemy has been moved, so any change from here on would come from
        // the assist.
        float yaw = Yaw(arena);
        arena.Run(0.5f);
        Assert.True(crosshair.IsTracking);
        Assert.Equal(yaw, Yaw(arena), 3);
    }

    [Fact]
    public void An_enemy_in_clear_sight_is_tracked_followed_on_screen_and_the_view_turns_toward_it()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        arena.Run(0.5f);
        Assert.Same(enemy.Transform, crosshair.TrackedEnemy);
        Assert.True(crosshair.UnderCrosshair > 0);
        Assert.Same(crosshair.EnemyCrosshairPicture, crosshair.GetComponent<Image>()!.Picture);
        // The screen is 1280 wide, so 640 is its centre line.
        Assert.True(crosshair.ScreenPosition.X > 640f);      // the enemy stands right of the centre
        float yaw = arena.Player.Hub.Rotation.Get().Y;
        Assert.InRange(yaw, 1f, 10f);                        // turned right toward it

        // The value is far too small to turn the view visibly, but any look input at all must
        // pause the assist. Tracking goes on meanwhile.
        arena.Runtime.Input.SetAxis("Mouse Y", 1e-4f);       // the player looks around: no turning
        arena.Run(0.3f);
        Assert.Equal(yaw, arena.Player.Hub.Rotation.Get().Y, 3);
        Assert.NotNull(crosshair.TrackedEnemy);
    }

    [Fact]
    public void An_arm_held_forward_is_tracked_as_its_body_and_the_assist_aims_at_the_body()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        // An arm reaching toward the player, nearer than the trunk and hanging from it.
        var arm = Arena.Box("arm", new Vector3(0.5f, 1.3f, 3.2f), new Vector3(0.15f, 0.15f, 0.8f));
        arm.Layer = TouchCrosshair.DefaultEnemyLayer;
        // Parenting makes the arm part of the enemy. The sweep meets the arm first, at 2.8 m
        // against the trunk's 3.7 m, yet the trunk must be the one reported.
        arm.SetParent(enemy);
        arena.Run(0.5f);
        Assert.Same(enemy.Transform, crosshair.TrackedEnemy);
        // Fired at once a frame, not once for each of its parts in the sweep.
        Assert.InRange(crosshair.UnderCrosshair, 1, (int)MathF.Ceiling(0.5f / Arena.Frame) + 1);
        // The body's upper middle, 1.35 m up its middle, not the arm's.
        var aim = new Vector3(0.5f, 1.35f, 4f);
        // The aim height is 0.9 + 0.45, three quarters of the way up the 1.8 m body. The arm is
        // closer to the eye, so its own middle would appear further right on the screen and fail
        // the 2 pixel limit.
        var screen = crosshair.PlayerCamera!.WorldToScreenPoint(aim)!.Value;
        Assert.InRange(crosshair.TargetScreenPosition.X, screen.X - 2f, screen.X + 2f);
        Assert.InRange(crosshair.TargetScreenPosition.Y, screen.Y - 2f, screen.Y + 2f);
    }

    [Fact]
    public void An_enemy_whose_chest_shows_over_low_cover_is_tracked_though_its_waist_is_hidden()
    {
        // Here the box from Setup plays the chest, and it becomes a child of the hips made below.
        var (arena, crosshair, chest) = Setup();
        using var _ = arena;
        // The trunk's pivot sits low behind a wall; the part the sweep meets shows above it.
        var hips = Arena.Box("hips", new Vector3(0.5f, 0.1f, 4f), new Vector3(0.2f, 0.1f, 0.2f));
        hips.Layer = TouchCrosshair.DefaultEnemyLayer;
        chest.SetParent(hips);
        // The wall's top is at 0.7 m. It hides the hips, which reach only 0.15 m, while the chest
        // rises to 1.8 m above the floor.
        Arena.Box("low wall", new Vector3(0f, 0.35f, 3f), new Vector3(3f, 0.7f, 0.2f));
        arena.Run(0.4f);
        // The hips are the top object on the enemy layer, so they are what is tracked, although
        // only the chest can be seen.
        Assert.Same(hips.Transform, crosshair.TrackedEnemy);
        Assert.True(crosshair.UnderCrosshair > 0);
    }

    [Fact]
    public void An_enemy_whose_body_leaves_the_enemy_layers_is_let_go_and_no_longer_fired_at()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        arena.Run(0.3f);
        Assert.Same(enemy.Transform, crosshair.TrackedEnemy);
        enemy.Layer = 0; // what a dying body does
        // The count is taken after the layer change and before the next frame, so one more firing
        // hook would show as a difference.
        int under = crosshair.UnderCrosshair;
        arena.Run(0.3f);
        Assert.Null(crosshair.TrackedEnemy);
        Assert.Equal(under, crosshair.UnderCrosshair);
        Assert.True(crosshair.Lost > 0);
    }

    [Fact]
    public void A_wall_in_the_sight_line_or_a_sweep_too_short_loses_the_enemy()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        crosshair.Reach = 0f;
        arena.Run(0.2f);
        Assert.Equal(0, crosshair.UnderCrosshair);
        Assert.True(crosshair.Lost > 0);
        // An exact zero is expected, since the assist must not have turned the view at all.
        Assert.Equal(0f, arena.Player.Hub.Rotation.Get().Y);

        crosshair.Reach = float.PositiveInfinity;
        // The cover spans 3 m in width and height halfway to the enemy, so it blocks the centre
        // line and the line to the enemy's middle.
        Arena.Box("cover", new Vector3(0.5f, 1.5f, 2f), new Vector3(3f, 3f, 0.2f));
        arena.Run(0.2f);
        Assert.Null(crosshair.TrackedEnemy);
        Assert.Equal(0, crosshair.UnderCrosshair);
        // With nothing tracked, the crosshair goes back to the centre of the screen.
        Assert.Equal(new Vector2(640, 360), crosshair.ScreenPosition);
    }

    [Fact]
    public void An_enemy_whose_edge_is_in_the_sweep_while_the_centre_line_ends_in_cover_is_tracked_but_not_fired_at()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        crosshair.AssistedTargeting = false;
        // The post reaches 0.15 m to each side of the centre line and stops it. The line to the
        // enemy's middle passes 0.25 m to the right at that depth, so it stays clear.
        var post = Arena.Box("post", new Vector3(0f, 1.5f, 2f), new Vector3(0.3f, 3f, 0.2f));
        arena.Run(0.3f);
        Assert.Same(enemy.Transform, crosshair.TrackedEnemy);   // its middle is in plain sight
        Assert.Equal(0, crosshair.UnderCrosshair);
        Assert.True(crosshair.Lost > 0);

        post.Destroy();
        crosshair.AssistedTargeting = true; // the view turns onto it, so the centre line meets it
        arena.Run(0.3f);
        Assert.True(crosshair.UnderCrosshair > 0);
    }

    [Theory]
    [InlineData(0f, true)]      // on the centre line
    [InlineData(0.7f, false)]   // in the sweep, beside the line: the shot would pass it
    public void Without_the_assist_an_enemy_is_fired_at_only_while_the_centre_line_meets_it(float beside, bool fired)
    {
        // The enemy is 0.6 m wide. At 0 it spans -0.3 to 0.3 and the centre line meets it, while
        // at 0.7 it spans 0.4 to 1.0 and the line goes by.
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        crosshair.AssistedTargeting = false;
        enemy.Transform.Position = new Vector3(beside, 0.9f, 4f);
        arena.Run(0.5f);

        Assert.True(crosshair.IsTracking);
        Assert.Equal(fired, crosshair.UnderCrosshair > 0);
        // An enemy on the line must never raise the lost hook, and one beside it must raise it
        // even though it is still tracked.
        Assert.Equal(fired, crosshair.Lost == 0);
    }

    [Fact]
    public void The_assist_turns_the_players_own_view_so_recoil_kicks_wear_off_instead_of_climbing()
    {
        var (arena, crosshair, enemy) = Setup();
        using var _ = arena;
        // The view has to settle on the enemy first, so that the pitch read below is a resting
        // value to compare with.
        arena.Run(1f);
        Assert.Same(enemy.Transform, crosshair.TrackedEnemy);
        float settled = arena.Player.Hub.Rotation.Get().X;
        // Twelve kicks of 3 would add up to 36 if each one stayed in the player's own rotation.
        // The assist must therefore not copy the kicked camera angle into that rotation while it
        // turns the view.
        for (int shot = 0; shot < 12; shot++)
        {
            arena.Player.Camera.AddRecoil(3f);
            arena.Run(0.1f);
        }
        arena.Run(1f);
        Assert.Equal(settled, arena.Player.Hub.Rotation.Get().X, 0.5f);
    }
}
