/*
 * Hands out the menus' pictures through properties that each read a Lazy field, so a picture is
 * painted when something first asks for it and the same instance comes back afterwards. The
 * painting itself is done by the art classes named in the fields. Button plates and environment
 * pictures sit in arrays of Lazy values, looked up by style or by id. Since all callers share one
 * instance, painting on a returned picture would change it everywhere.
 */
using Sortie.Engine.Rendering;
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Art;

/// <summary>The menus' pictures, drawn by code once per process and shared (scenes only read them).</summary>
public static class MenuArt
{
    /// <summary>
    /// Repeated here because PanelArt is internal; whoever stretches a bar or dialog needs the
    /// border width that belongs to its picture.
    /// </summary>
    public const int BarSlice = PanelArt.BarSlice;
    public const int DialogSlice = PanelArt.DialogSlice;

    private static readonly Lazy<Picture> title = new(BackgroundArt.Title);
    private static readonly Lazy<Picture> veil = new(BackgroundArt.MenuVeil);
    private static readonly Lazy<Picture> store = new(BackgroundArt.Store);
    private static readonly Lazy<Picture> emblem = new(IconArt.Emblem);
    private static readonly Lazy<Picture> track = new(PanelArt.Track);
    private static readonly Lazy<Picture> fill = new(PanelArt.Fill);
    private static readonly Lazy<Picture> dialog = new(PanelArt.Dialog);
    private static readonly Lazy<Picture> level = new(ButtonArt.LevelPlate);
    private static readonly Lazy<Picture> veilLock = new(ButtonArt.LockVeil);
    private static readonly Lazy<Picture> lockIcon = new(IconArt.Lock);
    private static readonly Lazy<Picture> on = new(() => IconArt.Switch(true));
    private static readonly Lazy<Picture> off = new(() => IconArt.Switch(false));
    private static readonly Lazy<Picture> coin = new(IconArt.Coin);
    private static readonly Lazy<Picture> gear = new(IconArt.Gear);
    private static readonly Lazy<Picture> gift = new(IconArt.Gift);
    /// <summary>
    /// ButtonFor uses the style's number as the index, so the enum's values must run 0, 1, 2 and on
    /// without gaps or duplicates.
    /// </summary>
    private static readonly Lazy<Picture>[] buttons = Enum.GetValues<ButtonStyle>().Select(s => new Lazy<Picture>(() => ButtonArt.Plate(s))).ToArray();
    /// <summary>
    /// Id 1 sits at index 0. EnvironmentPicture clamps before it subtracts one, so id 0 gives the
    /// first picture and id 7 the third.
    /// </summary>
    private static readonly Lazy<Picture>[] environments = Enumerable.Range(1, 3).Select(id => new Lazy<Picture>(() => EnvironmentArt.For(id))).ToArray();

    public static Picture TitleBackground => title.Value;
    public static Picture MenuBackground => veil.Value;
    public static Picture StoreBackground => store.Value;
    public static Picture Emblem => emblem.Value;
    public static Picture BarTrack => track.Value;
    public static Picture BarFill => fill.Value;
    public static Picture Dialog => dialog.Value;
    public static Picture LevelButton => level.Value;
    public static Picture LockOverlay => veilLock.Value;
    public static Picture LockIcon => lockIcon.Value;
    public static Picture ToggleOn => on.Value;
    public static Picture ToggleOff => off.Value;
    public static Picture Coin => coin.Value;
    public static Picture Gear => gear.Value;
    public static Picture AdIcon => gift.Value;
    public static Color StartupSky => MenuTheme.Night;
    public static Color MenuSky => Color.FromHex("#1C2A36");

    public static Picture ButtonFor(ButtonStyle style) => buttons[(int)style].Value;
    /// <summary>
    /// Zero means no border to keep for the round style; the others share one width.
    /// </summary>
    public static int ButtonSlice(ButtonStyle style) => style == ButtonStyle.Round ? 0 : ButtonArt.Slice;

    /// <summary>Environment 1 Pool, 2 Turren, 3 Forest.</summary>
    public static Picture EnvironmentPicture(int envId) => environments[Math.Clamp(envId, 1, 3) - 1].Value;
}
