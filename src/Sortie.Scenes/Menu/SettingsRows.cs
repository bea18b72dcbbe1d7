/*
 * Builds the rows that the settings pages are made of: a captioned strip holding a stepper, an
 * on/off switch or a slider. Row places the strip by line number, and Choice, Switch and Slider
 * add the control to it. The widgets are created first, then a row component (ChoiceRow, SwitchRow
 * or SliderRow) is given them together with the read and write delegates. SwitchAt and SliderAt
 * take a finished row and a position, for layouts that don't use the standard column.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The widgets of one settings row: a caption on the left and its control on the right.</summary>
internal static class SettingsRows
{
    /// <summary>
    /// Distance from one line to the next. The row itself is 6 units lower in height, which leaves
    /// a gap between neighbours.
    /// </summary>
    public const float RowHeight = 54f;
    /// <summary>
    /// Horizontal offset of the control from the middle of its row. Choice and Switch centre on it,
    /// and Slider shifts from it to make room for its value.
    /// </summary>
    public const float ControlX = 250f;

    public static Words ToWords(Text t) => new(t.Chinese, t.English);

    /// <summary>A row's object at line <paramref name="line"/> from the top of a page, with its caption.</summary>
    public static SceneObject Row(SceneObject page, string name, int line, Text caption, float x = 0f, float width = 1080f, float captionWidth = 560f)
    {
        var row = Group(name, page, At(AnchorPreset.TopCenter, x, -RowHeight * line - 30f, width, RowHeight - 6f));
        Label("Caption", row, At(AnchorPreset.MiddleLeft, 20f, 0, captionWidth, RowHeight - 6f), caption, MenuTheme.BodySize, MenuTheme.Ink, TextAlign.MiddleLeft);
        return row;
    }

    /// <summary>
    /// The values and names arrays run in parallel: names[i] is the caption of values[i], so they
    /// need the same length and order. The delegates deal in the value, not in its index.
    /// </summary>
    public static ChoiceRow Choice(SceneObject page, string name, int line, Text caption, int[] values, Text[] names, Func<int> read, Action<int> write)
    {
        var row = Row(page, name, line, caption);
        var value = Panel("ValuePlate", row, At(AnchorPreset.Center, ControlX, 0, 240, 46), MenuTheme.Steel.WithAlpha(0.85f));
        var label = Value("Value", value.Object, Fill, "", MenuTheme.BodySize, MenuTheme.Accent);
        var choice = row.AddComponent<ChoiceRow>(c =>
        {
            c.values = values; c.names = names.Select(ToWords).ToArray(); c.read = read; c.write = write; c.valueLabel = label;
        });
        // The plate spans 130 to 370 around ControlX, and the 52-wide buttons are centred at 100
        // and 400, which leaves 4 units between them and the plate.
        Button("Previous", row, At(AnchorPreset.Center, ControlX - 150, 0, 52, 46), Text.Both("<"), ButtonStyle.Secondary, choice.Previous);
        Button("Next", row, At(AnchorPreset.Center, ControlX + 150, 0, 52, 46), Text.Both(">"), ButtonStyle.Secondary, choice.Next);
        return choice;
    }

    public static SwitchRow Switch(SceneObject page, string name, int line, Text caption, Func<bool> read, Action<bool> write) =>
        SwitchAt(Row(page, name, line, caption), ControlX, read, write);

    public static SwitchRow SwitchAt(SceneObject row, float x, Func<bool> read, Action<bool> write)
    {
        // The off picture is only a starting look; SwitchRow receives both pictures and the read
        // delegate, so it can show the real state.
        var image = Panel("Switch", row, At(AnchorPreset.Center, x, 0, 110, 48), Color.White, MenuArt.ToggleOff);
        image.PreserveAspect = true;
        var flip = row.AddComponent<SwitchRow>(s => { s.image = image; s.onPicture = MenuArt.ToggleOn; s.offPicture = MenuArt.ToggleOff; s.read = read; s.write = write; });
        // The button goes on the picture's own object, which makes the toggle itself the clickable
        // area.
        var button = image.Object.AddComponent<Button>();
        // With no sound handler present the click is silent and the switch still flips.
        button.Clicked.Add(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Toggle));
        button.Clicked.Add(flip.Flip);
        return flip;
    }

    /// <summary>
    /// The range comes from the setting, and the profile is looked up inside the delegates, so a
    /// change of profile is followed. The optional applied action runs after the write and can
    /// therefore read the new value from the store.
    /// </summary>
    public static SliderRow Slider(SceneObject page, string name, int line, Text caption, IntSetting setting, Func<int, string> format, Action? applied = null) =>
        SliderAt(Row(page, name, line, caption), ControlX - 40, 300, setting.Min, setting.Max,
            () => setting.Read(PlayerProfile.Current), v => { setting.Write(PlayerProfile.Current, v); applied?.Invoke(); }, format);

    /// <summary>A slider centred at <paramref name="x"/> with its value to the right of it.</summary>
    public static SliderRow SliderAt(SceneObject row, float x, float width, int min, int max, Func<int> read, Action<int> write, Func<int, string> format, float y = 0f)
    {
        var track = Panel("Track", row, At(AnchorPreset.Center, x, y, width, 18), Color.White, MenuArt.BarTrack, MenuArt.BarSlice);
        var fill = Panel("Fill", track.Object, r => r.Stretch(3, 3, 3, 3), MenuTheme.Accent, MenuArt.BarFill, MenuArt.BarSlice);
        // Fill and handle ignore the pointer so that presses and drags reach the track, where the
        // Slider component sits.
        fill.RaycastTarget = false;
        var handle = Panel("Handle", track.Object, r => r.Anchor(AnchorPreset.Center, Vector2.Zero, new Vector2(30f, 30f)), Color.White, MenuArt.ButtonFor(ButtonStyle.Round));
        handle.RaycastTarget = false;
        // The value starts beyond the track's right end. For a standard row, 210 + 150 + 50 puts
        // its centre at 410, so it spans 365 to 455 while the track ends at 360.
        var label = Value("Value", row, At(AnchorPreset.Center, x + width / 2f + 50f, y, 90, 40), "", MenuTheme.BodySize, MenuTheme.Accent, TextAlign.MiddleRight);
        var slider = track.Object.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.GetComponent<WidgetRect>(); s.HandleRect = handle.GetComponent<WidgetRect>();
            // Whole numbers only, because the settings behind the sliders are integers.
            s.MinValue = min; s.MaxValue = max; s.WholeNumbers = true;
        });
        return row.AddComponent<SliderRow>(r => { r.slider = slider; r.valueLabel = label; r.read = read; r.write = write; r.format = format; });
    }

    public static string Percent(int v) => v + "%";
}
