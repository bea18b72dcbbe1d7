using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;

namespace Sortie.Scenes.Menu;

/// <summary>What the main menu's panel builders share while the scene is built.</summary>
public sealed class MenuContext
{
    public MenuContext(SceneObject canvas, MainMenuManager menu, MenuBackKey backKey)
    {
        Canvas = canvas;
        Menu = menu;
        BackKey = backKey;
    }

    public SceneObject Canvas { get; }
    public MainMenuManager Menu { get; }
    public MenuBackKey BackKey { get; }

    /// <summary>Back buttons by Esc priority: dialogs first, panels next, the exit last.</summary>
    private readonly SortedList<int, Button> backButtons = new();

    public void AddBack(int priority, Button button) => backButtons.Add(priority, button);

    public void FinishBackKey() => BackKey.backButtons = backButtons.Values.ToList();
}
