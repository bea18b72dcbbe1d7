using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Ui;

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

    /// <summary>Registers a back button for Esc and marks it with the key's hint, as buttons with a hot key are.</summary>
    public void AddBack(int priority, Button button)
    {
        backButtons.Add(priority, button);
        MenuUi.Value("EscHint", button.Object, MenuUi.At(AnchorPreset.TopRight, -10, -4, 60, 18), "[Esc]", 14f, MenuTheme.MutedInk, TextAlign.UpperRight);
    }

    public void FinishBackKey() => BackKey.backButtons = backButtons.Values.ToList();
}
