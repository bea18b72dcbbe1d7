/*
 * Guards the architecture by reflection over the built assemblies. Two tests compare assembly
 * references with the table of allowed layers, two search type names and base types for code that
 * sits in the wrong layer, and the last reads method bodies. That one relies on Calls, which walks
 * the IL of a method with the help of the opcode table and yields the methods it names. Failures
 * list the offenders, so the message shows what to move.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Sortie.Desktop.Tests.Architecture;

/// <summary>Dependencies point down only: engine, then framework and agents (side by side), then game, scenes, desktop.</summary>
public class LayeringTests
{
    /// <summary>
    /// The keys are also the list of assemblies that the reference tests load, so a new layer is
    /// checked only once it has an entry here. The lists are not transitive: Sortie.Scenes names
    /// Sortie.Engine itself even though Sortie.Game allows it too.
    /// </summary>
    private static readonly Dictionary<string, string[]> allowed = new()
    {
        ["Sortie.Engine"] = Array.Empty<string>(),
        ["Sortie.Fps"] = new[] { "Sortie.Engine" },
        ["Sortie.Agents"] = new[] { "Sortie.Engine" }, // the AI package and the framework never see each other
        ["Sortie.Game"] = new[] { "Sortie.Engine", "Sortie.Fps", "Sortie.Agents" },
        ["Sortie.Scenes"] = new[] { "Sortie.Engine", "Sortie.Fps", "Sortie.Agents", "Sortie.Game" },
    };

    // Scene builders leave data on the objects they build; whatever runs in play lives in the game.
    private static readonly Dictionary<string, string> behavioursAllowedInScenes = new()
    {
        ["Sortie.Scenes.Levels.LevelInfo"] = "marker data: the built level's map, row and markers",
        ["Sortie.Scenes.Levels.LevelMarker"] = "marker data",
        ["Sortie.Scenes.Levels.EnemyMarker"] = "marker data",
        ["Sortie.Scenes.Missions.Minimap"] = "draws the level's map: moves into the game with the level data",
    };

    private static Assembly Load(string name) => Assembly.Load(new AssemblyName(name));

    [Fact]
    public void Each_layer_references_only_the_layers_below_it()
    {
        foreach (var (name, below) in allowed)
        {
            var ours = Load(name).GetReferencedAssemblies()
                .Select(a => a.Name!)
                .Where(n => n.StartsWith("Sortie.", StringComparison.Ordinal))
                .ToArray();
            // Only references missing from the list count. An allowed layer that is not used
            // passes.
            var wrong = ours.Except(below).ToArray();
            Assert.True(wrong.Length == 0, $"{name} references {string.Join(", ", wrong)}");
        }
    }

    [Fact]
    public void Nothing_below_the_desktop_touches_the_window_library()
    {
        foreach (var name in allowed.Keys)
        {
            var refs = Load(name).GetReferencedAssemblies().Select(a => a.Name!).ToArray();
            Assert.DoesNotContain(refs, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        }
    }

    [Fact]
    public void The_scene_builders_hold_no_runtime_behaviour_beyond_marker_data()
    {
        // Abstract types are skipped, but a concrete subclass has to be listed under its own full
        // name, since being derived from a listed marker does not excuse it. The dictionary's
        // values are reasons for the reader; the test looks at the keys alone.
        var behaviours = Load("Sortie.Scenes").GetTypes()
            .Where(t => !t.IsAbstract && typeof(Sortie.Engine.Behaviour).IsAssignableFrom(t))
            .Select(t => t.FullName!)
            .Where(n => !behavioursAllowedInScenes.ContainsKey(n))
            .ToArray();
        Assert.True(behaviours.Length == 0, $"runtime behaviours in the scene builders (move them to Sortie.Game): {string.Join(", ", behaviours)}");
    }

    // The engine animates any object; what a soldier's limbs are and how they move is the AI package's.
    [Fact]
    public void The_engine_holds_no_soldier_specific_animation()
    {
        string[] anywhere = ["Humanoid", "Soldier", "Trooper", "Boss"];
        string[] inAnimation = ["Agent", "Limb", "Clips"];
        // The words match anywhere in the full name, namespace included and case ignored. A type
        // called LimbTrack would fail inside Sortie.Engine.Animation and pass in another engine
        // namespace, while BossTrack would fail in both.
        var soldierly = Load("Sortie.Engine").GetTypes()
            .Select(t => t.FullName!)
            .Where(n => anywhere.Any(w => n.Contains(w, StringComparison.OrdinalIgnoreCase))
                || (n.StartsWith("Sortie.Engine.Animation.", StringComparison.Ordinal) && inAnimation.Any(w => n.Contains(w, StringComparison.OrdinalIgnoreCase))))
            .ToArray();
        Assert.True(soldierly.Length == 0, $"soldier animation in the engine (it belongs in Sortie.Agents): {string.Join(", ", soldierly)}");
    }

    // The store of a run is reached through its profile only: the static calls and the typed settings go through it too.
    [Fact]
    public void Only_the_profile_reads_the_runs_settings_store_in_the_game_and_the_scene_builders()
    {
        // The getter is what IL calls when code reads the property, so this is the method to look
        // for.
        var store = typeof(Sortie.Engine.GameRuntime).GetProperty(nameof(Sortie.Engine.GameRuntime.Settings))!.GetMethod!;
        // DeclaredOnly keeps an inherited method from being reported again under each subclass.
        // Constructors are added separately because GetMethods leaves them out. Code in nested
        // types is reported under the outermost type, and Distinct then merges equal names such as
        // overloads.
        var readers = new[] { "Sortie.Game", "Sortie.Scenes" }
            .SelectMany(name => Load(name).GetTypes())
            .Where(t => t.FullName != "Sortie.Game.Profile.PlayerProfile")
            .SelectMany(t => t.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Cast<MethodBase>().Concat(t.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(m => Calls(m).Contains(store))
                .Select(m => $"{Outermost(t).FullName}.{m.Name}"))
            .Distinct()
            .ToArray();
        Assert.True(readers.Length == 0, $"read the store past the profile (use PlayerProfile.Of(Runtime) or PlayerProfile.Current): {string.Join(", ", readers)}");
    }

    private static Type Outermost(Type t) => t.DeclaringType is { } outer ? Outermost(outer) : t;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value. Two-byte opcodes start with 0xFE and so have
    /// negative keys: ceq, bytes FE 01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The methods a method body calls, read from its IL.</summary>
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) yield break;
        // Tokens inside generic code may refer to type parameters, and ResolveMethod needs these
        // arguments to resolve them. The IsGenericMethod test also keeps constructors away from
        // GetGenericArguments, which they do not support.
        var generics = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodGenerics = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: the body must advance by exactly the opcode and its
        // operand, or the next read would take operand bytes for an opcode.
        for (int i = 0; i < il.Length;)
        {
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            var op = opCodes[value];
            i += op.Size;
            // Besides call and callvirt this covers newobj and ldftn, so making a delegate of a
            // method counts as calling it. The operand is a four-byte token.
            if (op.OperandType == OperandType.InlineMethod)
            {
                MethodBase? called = null;
                try { called = method.Module.ResolveMethod(BitConverter.ToInt32(il, i), generics, methodGenerics); }
                catch (ArgumentException) { }
                if (called != null) yield return called;
            }
            // A switch holds a four-byte count and then four bytes per target, so three targets
            // take 16 bytes. The default covers the four-byte operands: tokens, 32-bit integers,
            // long branches and single floats.
            i += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
        }
    }
}
