using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Fps.Player;
using Sortie.Game.Mission;
using Sortie.Scenes.Objectives;

namespace Sortie.Scenes.Missions;

/// <summary>
/// Level 1's opening: a camera that flies in over the far end of the level, across it and down to
/// the player's eyes, where its last event hands control to the player. It lives in level 1's
/// content, so it runs only when level 1 is the one switched on.
/// </summary>
public static class LevelOneOpening
{
    public const float Seconds = 5f;

    internal static LevelOneManager? Build(SceneObject levelOne, PlayerRig player, SceneObject ui)
    {
        if (levelOne.GetComponent<LevelHandler>()?.playerPos is not { } start) return null;
        var obj = new SceneObject("LevelOneOpening", levelOne);
        obj.AddComponent<Camera>(c => c.Depth = 1f);
        var source = obj.AddComponent<AudioSource>();
        var handOver = new SceneObject("HandOver", obj);
        handOver.SetActive(false);
        // The level's own objective HUD (the waypoint arrow) waits for the flight to end too.
        var targets = ObjectiveHud.For(levelOne);
        handOver.AddComponent<OpeningHandOver>(h => { h.Shown = new[] { player.Root, ui, targets }; h.Opening = obj; });
        var clip = Path(levelOne.Transform, Centre(levelOne), start.Transform.Position, MathUtil.ToEuler(start.Transform.Rotation).Y, player.Camera.Transform.LocalPosition.Y);
        var controller = new AnimatorController("LevelOneOpening");
        controller.AddLayer("Base").AddState("Fly", clip);
        obj.AddComponent<Animator>(a => a.Controller = controller);
        return obj.AddComponent<LevelOneManager>(m =>
        {
            m.PathAnimator = handOver;
            m.UI = ui;
            m.player = player.Root;
            m.targets = targets;
            m.source = source;
            m.jumpSoundEffect = MissionSounds.Click;
        });
    }

    /// <summary>High over the far side, across the middle looking at the start, then down to eye height facing the start's way.</summary>
    private static AnimationClip Path(Transform root, Vector3 centre, Vector3 start, float yaw, float eye)
    {
        var across = centre - start;
        across.Y = 0f;
        var away = across.LengthSquared() > 1f ? Vector3.Normalize(across) : Vector3.UnitZ;
        var high = centre + away * across.Length() + new Vector3(0f, 14f, 0f);
        var middle = centre + new Vector3(0f, 8f, 0f);
        var eyes = start + new Vector3(0f, eye, 0f);
        (high, middle, eyes) = (root.InverseTransformPoint(high), root.InverseTransformPoint(middle), root.InverseTransformPoint(eyes));
        return new ClipBuilder("LevelOneFly", Seconds)
            .Move("", Interpolation.Ease, (0f, high), (Seconds * 0.5f, middle), (Seconds, eyes))
            .Rotate("", Interpolation.Ease, (0f, Look(high, centre)), (Seconds * 0.5f, Look(middle, start)), (Seconds, MathUtil.Euler(0f, yaw, 0f)))
            .Event(Seconds * 0.9f, nameof(LevelOneManager.JumpOnFloorSoundEffect))
            .Event(Seconds, nameof(LevelOneManager.SwitchToFirstPerson))
            .Build();
    }

    private static Quaternion Look(Vector3 from, Vector3 to) => MathUtil.LookRotation(Vector3.Normalize(to - from), Vector3.UnitY);

    /// <summary>The middle of the level's drawn parts, on the floor.</summary>
    private static Vector3 Centre(SceneObject level)
    {
        var renderers = level.GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Count == 0) return level.Transform.Position;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            min = Vector3.Min(min, r.Transform.Position);
            max = Vector3.Max(max, r.Transform.Position);
        }
        var mid = (min + max) * 0.5f;
        return new Vector3(mid.X, 0f, mid.Z);
    }
}
