using Sortie.Engine;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Objectives;

/// <summary>The "Group x" objects the level builder makes for the map's enemy groups.</summary>
internal static class EnemyGroups
{
    public static SceneObject? Find(LevelInfo info, char letter)
    {
        if (letter == '\0') return null;
        string name = $"Group {letter}";
        return Search(info.Object, name);
    }

    private static SceneObject? Search(SceneObject obj, string name)
    {
        foreach (var child in obj.Children)
        {
            if (child.Name == name) return child;
            if (Search(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>Puts a group to sleep until a volume or a plant wakes it.</summary>
    public static SceneObject? Asleep(LevelInfo info, char letter)
    {
        var group = Find(info, letter);
        group?.SetActive(false);
        return group;
    }
}
