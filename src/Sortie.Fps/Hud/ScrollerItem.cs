using Sortie.Engine;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Hud;

/// <summary>One weapon of the scroller: its name, its place in the strip and the icon object that shows it.</summary>
public sealed class ScrollerItem
{
    public ScrollerItem(string name, Weapon? weapon)
    {
        Name = name;
        Weapon = weapon;
    }

    public string Name { get; }
    public Weapon? Weapon { get; }
    /// <summary>Place in the strip of equipped items, from 0.</summary>
    public int Index { get; internal set; } = -1;
    public SceneObject? Icon { get; internal set; }
}
