using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Armoury;

/// <summary>On a loadout weapon button: the catalogue row the button equips.</summary>
public sealed class LoadoutWeapon : Behaviour
{
    public WeaponRow? weapon;

    /// <summary>
    /// The framework weapon name a loadout button equips: its row's, or for a button without one the
    /// text of its first child's label.
    /// </summary>
    public static string? NameOn(SceneObject button) =>
        button.GetComponent<LoadoutWeapon>()?.weapon?.WeaponName
        ?? (button.Children.Count > 0 ? button.Children[0].GetComponent<Label>()?.Text : null);
}
