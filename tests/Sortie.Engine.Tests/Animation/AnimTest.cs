using System.Numerics;
using Sortie.Engine.Animation;

namespace Sortie.Engine.Tests.Animation;

/// <summary>Small rigs for animation tests: a root with one or two bones, and clips that turn them about Y.</summary>
internal static class AnimTest
{
    /// <summary>A clip that holds a bone at a yaw, or turns it from 0 to <paramref name="to"/> over its length.</summary>
    public static AnimationClip Yaw(string name, float length, float from, float to, bool loop = false, string path = "Bone") =>
        new ClipBuilder(name, length, loop).Rotate(path, (0, new Vector3(0, from, 0)), (length, new Vector3(0, to, 0)));

    public static AnimationClip Hold(string name, float yaw, float length = 1f, string path = "Bone") => Yaw(name, length, yaw, yaw, loop: true, path);

    /// <summary>A root named "Soldier" with a child "Bone" (and "Arm"), an animator and a message recorder.</summary>
    public static (SceneObject root, Animator animator, MessageRecorder recorder) Rig(AnimatorController controller, string name = "Soldier")
    {
        var root = new SceneObject(name);
        new SceneObject("Bone", root);
        new SceneObject("Arm", root);
        var recorder = root.AddComponent<MessageRecorder>();
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        return (root, animator, recorder);
    }

    /// <summary>A controller with one layer whose states play the given clips; the first is the default.</summary>
    public static AnimatorController OneLayer(params AnimationClip[] clips)
    {
        var c = new AnimatorController("Test");
        var layer = c.AddLayer("Base");
        foreach (var clip in clips) layer.AddState(clip.Name, clip);
        return c;
    }

    public static AnimatorState State(this AnimatorController c, string name, int layer = 0) => c.Layers[layer].FindState(name)!;

    /// <summary>The signed yaw of an object's local rotation in degrees, in (-180, 180].</summary>
    public static float YawOf(SceneObject o) => MathUtil.DeltaAngle(0f, MathUtil.ToEuler(o.Transform.LocalRotation).Y);

    public static SceneObject Child(this SceneObject o, string path)
    {
        foreach (var name in path.Split('/')) o = o.FindChild(name)!;
        return o;
    }

    /// <summary>A runtime whose frames may be long, so one frame can jump over events and whole loops.</summary>
    public static GameRuntime Runtime()
    {
        var rt = new GameRuntime();
        rt.Clock.MaximumDeltaTime = 10f;
        return rt;
    }
}

/// <summary>Records the named messages and animation events its object receives.</summary>
internal sealed class MessageRecorder : Behaviour
{
    public readonly List<string> Calls = new();

    public int Count(string method) => Calls.Count(c => c == method || c.StartsWith(method + "(", StringComparison.Ordinal));

    public void Ping() => Calls.Add("Ping");
    public void Start() => Calls.Add("Start");
    public void Mid() => Calls.Add("Mid");
    public void End() => Calls.Add("End");
    public void TakeFloat(float v) => Calls.Add($"TakeFloat({v})");
    public void TakeInt(int v) => Calls.Add($"TakeInt({v})");
    public void TakeString(string v) => Calls.Add($"TakeString({v})");
    public void TakeObject(object v) => Calls.Add($"TakeObject({v})");
    public void Explode() => throw new InvalidOperationException("receiver blew up");
}
