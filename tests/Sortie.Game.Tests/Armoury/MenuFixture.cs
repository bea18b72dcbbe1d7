/*
 * Builds a menu scene without a window for the armoury tests and plays the part of the pointer.
 * The constructor's order matters: runtime, first-run statistics, the test's own profile changes,
 * language, session, and last the canvas with its panel. Tests then add widgets to Panel, click
 * them and let frames pass, and Dispose ends the runtime.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Armoury;

/// <summary>A headless menu: a first-run profile, a canvas with one panel, and a pointer that clicks buttons.</summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60;

    public MenuFixture(Action<ISettingsStore>? profile = null, int language = 0)
    {
        // Store already exists here, because property initialisers run before the constructor
        // body.
        Runtime = new GameRuntime(new RuntimeOptions { Settings = Store });
        new SceneObject("Statistic").AddComponent<GameplayStatistic>();
        // This frame lets GameplayStatistic run before the callback, so values set by the test
        // come last.
        Runtime.Step(Frame);
        profile?.Invoke(Store);
        // The language is static and would carry over from an earlier test, so it is set each
        // time.
        LanguageManager.mLanguage = language;
        new SceneObject("Session").AddComponent<UserStatsHolder>();
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Panel = new SceneObject("Panel", Canvas);
        Panel.AddComponent<WidgetRect>(r => r.Stretch());
    }

    public RecordingSettingsStore Store { get; } = new();
    public GameRuntime Runtime { get; }
    public SceneObject Canvas { get; }
    public SceneObject Panel { get; }

    public void Step(int frames = 1) => Runtime.RunFrames(frames, Frame);

    public void Seconds(float s) => Runtime.RunSeconds(s, Frame);

    /// <summary>Presses and releases the pointer on the middle of the button, as a player's click.</summary>
    public void Click(SceneObject button)
    {
        // Fails with the button's name instead of clicking where nothing is shown.
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown");
        var r = button.GetComponent<WidgetRect>()!.RectInPixels;
        var at = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Runtime.Input.MovePointer(at);
        Runtime.Input.SetPointerButton(PointerButton.Left, true);
        // Press and release each get a frame of their own, so the input shows the button down and
        // then up.
        Step();
        Runtime.Input.SetPointerButton(PointerButton.Left, false);
        Step();
    }

    public void Dispose() => Runtime.Dispose();
}
