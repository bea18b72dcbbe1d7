using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Demo;

/// <summary>Where the demo puts things, shared with the window test that checks the screenshot.</summary>
public static class DemoLayout
{
    public static readonly Vector3 CameraPosition = new(0f, 3.2f, -9f);
    public static readonly Vector3 CameraTarget = new(0f, 0.8f, 3f);
    /// <summary>The red box stands to the right (+X), the blue one to the left.</summary>
    public static readonly Vector3 RedBox = new(3f, 0.75f, 0f);
    public static readonly Vector3 BlueBox = new(-3f, 0.75f, 0f);
    public static readonly Vector3 Sphere = new(0f, 1f, 2.5f);
    public static readonly Vector3 Dissolver = new(5.5f, 1.2f, 5f);
    public static readonly Vector3 Sparks = new(-1.6f, 0.2f, -1.5f);
    /// <summary>A cyan lamp low over the floor, its light baked into the floor's light map.</summary>
    public static readonly Vector3 Lamp = new(5f, 1.2f, -3f);
    public const float LampRange = 3f;
    /// <summary>A row of green boxes walking away into the fog.</summary>
    public static Vector3 FarBox(int i) => new(-7f + (i % 2) * 1.5f, 0.6f, 4f + i * 4f);
    public const int FarBoxes = 16;

    public static readonly PixelRect Panel = new(24, 24, 520, 196);
    public static readonly PixelRect BarBack = new(48, 168, 360, 28);
    public static readonly PixelRect Title = new(48, 36, 480, 56);
    public static readonly PixelRect Chinese = new(48, 96, 480, 30);
    public static readonly PixelRect English = new(48, 128, 480, 30);
    public static readonly PixelRect RadialIcon = new(440, 128, 80, 80);

    public const string TitleText = "Sortie — 出击";
    public const string ChineseText = "任务开始：消灭所有敌人！";
    public const string EnglishText = "Mission start: clear every enemy!";
}
