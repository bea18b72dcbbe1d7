using System.Reflection;

namespace Sortie.Scenes;

/// <summary>
/// The pictures, meshes and sounds that the scene builders make once per process and share
/// (each a lazy field). Their recipes are pure: they read no runtime, so they can be made ahead
/// of need on any thread.
/// </summary>
public static class SharedArt
{
    /// <summary>Makes every shared piece that is not made yet; returns how many there are. Safe on any thread.</summary>
    public static int MakeAll()
    {
        int count = 0;
        foreach (var type in typeof(SharedArt).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(Lazy<>)) continue;
                _ = field.FieldType.GetProperty(nameof(Lazy<object>.Value))!.GetValue(field.GetValue(null));
                count++;
            }
        }
        MenuSounds.MakeMusicAhead();
        return count + 1;
    }
}
