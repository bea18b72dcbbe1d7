using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>The sounds that get a caption: the ones a player needs and may not see.</summary>
public enum CaptionKind { Gunfire, EnemyReloading, GrenadeNear, BombTicking, DoorOpening }

/// <summary>
/// Captions for important sounds, each a short line with the direction it came from ("Gunfire
/// behind"), shown for a few seconds while the Accessibility page's captions are on. Gameplay
/// code raises them where the sound starts; gunfire in view and far-off reloads and grenades are
/// left out, since the player can see or need not care.
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    public const float ShowSeconds = 3f;
    /// <summary>Half the view cone in degrees: gunfire inside it is seen, so it gets no caption.</summary>
    public const float SeenHalfAngle = 50f;
    public const float GrenadeNearMetres = 12f, ReloadNearMetres = 25f;
    public const int MaxLines = 3;
    public const float LineHeight = 26f;

    private static readonly RuntimeInstance<SoundCaptions> live = new();
    private static readonly Dictionary<CaptionKind, Words> Names = new()
    {
        [CaptionKind.Gunfire] = new("枪声", "Gunfire"),
        [CaptionKind.EnemyReloading] = new("敌人换弹", "Enemy reloading"),
        [CaptionKind.GrenadeNear] = new("手雷落在附近", "Grenade landed near"),
        [CaptionKind.BombTicking] = new("炸弹滴答作响", "Bomb ticking"),
        [CaptionKind.DoorOpening] = new("门正在打开", "Door opening"),
    };
    private static readonly Words[] Directions =
    {
        new("（前方）", "ahead"), new("（右侧）", "to the right"), new("（后方）", "behind"), new("（左侧）", "to the left"),
    };

    /// <summary>The label the lines go into, and the plate behind it (hidden while there are none).</summary>
    public Label? text;
    public SceneObject? plate;
    private readonly List<(CaptionKind Kind, string Line, float Until)> lines = new();

    public static SoundCaptions? Instance => live.Value;

    /// <summary>The lines shown now, newest last.</summary>
    public IReadOnlyList<string> Lines => lines.Select(l => l.Line).ToList();

    protected override void Created() => live.Value = this;

    /// <summary>A sound of <paramref name="kind"/> started at <paramref name="at"/>; gameplay code calls this beside playing it.</summary>
    public static void Raise(CaptionKind kind, Vector3 at) => Instance?.Add(kind, at);

    private void Add(CaptionKind kind, Vector3 at)
    {
        if (!AccessibilitySettings.Captions.IsOn(PlayerProfile.Of(Runtime)) || Camera.Main is not { } camera) return;
        var eye = camera.Transform;
        var to = at - eye.Position;
        float angle = Bearing(eye.Forward, to);
        float distance = to.Length();
        if (kind == CaptionKind.Gunfire && MathF.Abs(angle) < SeenHalfAngle) return;
        if (kind == CaptionKind.GrenadeNear && distance > GrenadeNearMetres) return;
        if (kind == CaptionKind.EnemyReloading && distance > ReloadNearMetres) return;
        string line = Line(kind, angle);
        lines.RemoveAll(l => l.Kind == kind);
        lines.Add((kind, line, Runtime.Clock.UnscaledTime + ShowSeconds));
        if (lines.Count > MaxLines) lines.RemoveAt(0);
        Show();
    }

    /// <summary>The caption's text for a sound at <paramref name="bearing"/> degrees (0 ahead, positive to the right).</summary>
    public static string Line(CaptionKind kind, float bearing)
    {
        var where = Directions[Sector(bearing)];
        bool zh = LanguageManager.mLanguage == (int)Language.Chinese;
        return zh ? Names[kind].Now + where.Now : Names[kind].Now + " " + where.Now;
    }

    /// <summary>0 ahead, 1 right, 2 behind, 3 left: quarters centred on each.</summary>
    public static int Sector(float bearing) => (int)MathF.Round(((bearing % 360f) + 360f) % 360f / 90f) % 4;

    /// <summary>Degrees from the view's forward to <paramref name="to"/> on the ground plane, positive to the right.</summary>
    public static float Bearing(Vector3 forward, Vector3 to)
    {
        var f = new Vector2(forward.X, forward.Z);
        var t = new Vector2(to.X, to.Z);
        if (f.LengthSquared() < 1e-6f || t.LengthSquared() < 1e-6f) return 0f;
        // Forward +Z and right +X: a sound to the right gives a negative cross product.
        float cross = f.X * t.Y - f.Y * t.X, dot = Vector2.Dot(f, t);
        return -MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }

    protected override void Tick()
    {
        if (lines.Count == 0 || lines[0].Until > Runtime.Clock.UnscaledTime) return;
        // Newest last and all shown for as long: the oldest go first.
        while (lines.Count > 0 && lines[0].Until <= Runtime.Clock.UnscaledTime) lines.RemoveAt(0);
        Show();
    }

    private void Show()
    {
        if (text != null) text.Text = string.Join("\n", lines.Select(l => l.Line));
        if (plate == null) return;
        plate.SetActive(lines.Count > 0);
        // The plate grows upwards with its lines.
        if (plate.GetComponent<WidgetRect>() is { } r) r.SizeDelta = new Vector2(r.SizeDelta.X, LineHeight * lines.Count + 14f);
    }
}
