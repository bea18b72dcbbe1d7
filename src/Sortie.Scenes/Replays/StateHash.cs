using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Fps.Weapons;
using Sortie.Game.Mission;
using Sortie.Game.Profile;
using Sortie.Scenes.Autoplay;

namespace Sortie.Scenes.Replays;

/// <summary>
/// A 64-bit hash of the world's meaningful state: the game clock, the random source, every object
/// of the active scene (its name, whether it is on, where it is and how it is turned), health of
/// the player and the enemies, the rounds in each gun, the win counters, cash and grenades. Two
/// runs that hash alike at a frame are, for the game, the same world. Replays print and check it.
/// </summary>
public static class StateHash
{
    public static ulong Of(GameRuntime runtime)
    {
        var h = new Fnv();
        var clock = runtime.Clock;
        h.Add(clock.FrameCount); h.Add(clock.Time);
        h.Add(runtime.Random.Seed); h.Add(runtime.Random.Draws);
        foreach (var root in runtime.Scenes.ActiveScene.RootObjects) AddObject(ref h, root);
        if (LevelPlacementManager.FindByTag() is { } placement) { h.Add(placement.remainingEnemy); h.Add(placement.remainingBomb); }
        h.Add(PlayerProfile.Of(runtime).GetInt(ProfileKeys.CurrentCash));
        h.Add(PlayerProfile.Of(runtime).GetInt(ProfileKeys.GrenadeCounter));
        return h.Value;
    }

    /// <summary>The hash as it is printed and compared: 16 hex digits.</summary>
    public static string Text(ulong hash) => hash.ToString("x16");

    private static void AddObject(ref Fnv h, SceneObject o)
    {
        if (o.IsDestroyed || o.Name == AutoplayBanner.Name) return; // the attract mode's line is not the world, and a replay has none
        h.Add(o.Name); h.Add(o.ActiveSelf);
        if (o.ActiveInHierarchy)
        {
            h.Add(o.Transform.Position);
            var r = o.Transform.Rotation;
            h.Add(new Vector3(r.X, r.Y, r.Z)); h.Add(r.W);
            foreach (var c in o.Components) AddComponent(ref h, c);
        }
        foreach (var child in o.Children) AddObject(ref h, child);
    }

    private static void AddComponent(ref Fnv h, Component c)
    {
        switch (c)
        {
            case DamageHandler d: h.Add(d.CurrentHealth); h.Add(d.IsDead); break;
            case AgentHealth a: h.Add(a.Health); h.Add(a.Shields); h.Add(a.IsDead); break;
            case Weapon w: h.Add(w.Clip); break;
        }
    }

    // FNV-1a over the values' bits: floats by their exact bit pattern.
    private struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(long v)
        {
            ulong x = Value;
            for (int i = 0; i < 8; i++) { x ^= (byte)(v >> (8 * i)); x *= 1099511628211UL; }
            Value = x;
        }

        public void Add(int v) => Add((long)v);
        public void Add(bool v) => Add(v ? 1L : 0L);
        public void Add(float v) => Add((long)BitConverter.SingleToInt32Bits(v));
        public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
        public void Add(string s) { foreach (char ch in s) Add((int)ch); }
    }
}
