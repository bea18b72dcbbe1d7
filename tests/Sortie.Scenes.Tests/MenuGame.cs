using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

/// <summary>The real build list on a headless runtime with a fake host, driven as a player would: through the pointer and keys.</summary>
internal sealed class MenuGame : IDisposable
{
    public const float Frame = 1f / 60;

    public MenuGame(ISettingsStore? settings = null, string language = "en")
    {
        Settings = settings ?? new MemorySettingsStore();
        Runtime = new GameRuntime(new RuntimeOptions { Settings = Settings });
        SystemLanguage.Override = language;
        Host = FakeNativeHost.Attach();
        GameScenes.RegisterAll(Runtime);
    }

    public GameRuntime Runtime { get; }
    public ISettingsStore Settings { get; }
    public FakeNativeHost Host { get; }
    public MainMenuManager Menu => MainMenuManager.Instance ?? throw new InvalidOperationException("no main menu");
    public string SceneName => Runtime.Scenes.ActiveScene.Name;

    /// <summary>A profile that has had its first run, with the given values on top.</summary>
    public static MemorySettingsStore Profile(params (string Key, int Value)[] values)
    {
        var store = new MemorySettingsStore();
        foreach (var v in FirstRunProfile.Values)
        {
            if (v.Text != null) store.SetString(v.Key, v.Text);
            else store.SetInt(v.Key, v.Number);
        }
        store.SetInt(ProfileKeys.FirstRunGuard, 1);
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }

    /// <summary>From build index 0 through the start-up hold to the main menu.</summary>
    public MenuGame StartToMenu()
    {
        Runtime.Scenes.Load(0);
        for (int i = 0; i < 400 && SceneName != SceneTable.MainMenu; i++) Step();
        Assert.Equal(SceneTable.MainMenu, SceneName);
        Step();
        return this;
    }

    /// <summary>Opens the main menu at once, as a scene switch outside a frame does.</summary>
    public MenuGame OpenMenu()
    {
        Runtime.Scenes.Load(SceneTable.MainMenu);
        Step();
        return this;
    }

    private readonly float[] audio = new float[2 * 735];

    /// <summary>Runs frames and pulls each frame's sound from the mixer, as the desktop does.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            Runtime.Audio.Mix(audio);
        }
    }

    /// <summary>Steps until the host's answers have been delivered.</summary>
    public void Settle()
    {
        Step();
        for (int i = 0; i < 10 && HostMessagePump.Current.PendingCount > 0; i++) Step();
    }

    /// <summary>An object of the active scene by its path of names, inactive ones included.</summary>
    public SceneObject Find(string path)
    {
        var names = path.Split('/');
        var found = Runtime.Scenes.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == names[0])
            ?? throw new InvalidOperationException($"no root object {names[0]}");
        foreach (var name in names.Skip(1))
            found = found.Children.FirstOrDefault(c => c.Name == name) ?? throw new InvalidOperationException($"no {name} under {found.Name}");
        return found;
    }

    public bool Shows(string path) => Find(path).ActiveInHierarchy;

    /// <summary>Presses and releases the pointer on the middle of a widget, a frame each.</summary>
    public void Click(string path)
    {
        var obj = Find(path);
        Assert.True(obj.ActiveInHierarchy, $"{path} is not on screen");
        var rect = obj.GetComponent<WidgetRect>()!.RectInPixels;
        Runtime.Input.MovePointer(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2));
        Runtime.Input.SetPointerButton(PointerButton.Left, true);
        Step();
        Runtime.Input.SetPointerButton(PointerButton.Left, false);
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Input.SetKey(key, true);
        Step();
        Runtime.Input.SetKey(key, false);
        Step();
    }

    /// <summary>The cells sent while <paramref name="act"/> ran, as "cell parameter".</summary>
    public List<string> CellsOf(Action act)
    {
        Host.ClearCalls();
        act();
        return Host.Calls.Select(c => (c.Cell + " " + c.Parameter).TrimEnd()).ToList();
    }

    public void Dispose() => Runtime.Dispose();
}
