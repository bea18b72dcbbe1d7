using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Menu;

/// <summary>The 3D scene behind the menus: a camera, its light and a slowly turning weapon model.</summary>
public static class MenuBackdrop
{
    public static SceneObject BuildCamera(Color sky) => new("MenuCamera");

    /// <summary>The model that turns behind the main menu; null until it exists.</summary>
    public static SceneObject? BuildSpinningModel() => null;
}
