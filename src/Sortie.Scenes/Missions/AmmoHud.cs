/*
 * Builds the ammunition part of the mission HUD under one "Ammo" object. Build first adds an audio
 * source and an AmmoReadout, then Counter and Hint create widgets and store them in the readout's
 * fields, while Notice sets up a component of its own. The pick-up notice and the empty gun's
 * click share the one audio source. The touch canvas must already have its buttons, because they
 * are looked up by name.
 */
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Scenes.Art;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The HUD's ammunition: the magazine and spare rounds beside the reload button, the reload hint
/// under the crosshair, the pick-up notice below that, and the empty gun's click. Light text on dark
/// plates, so it reads on every environment's colours.
/// </summary>
internal static class AmmoHud
{
    private static readonly Color Plate = new(0.03f, 0.05f, 0.07f, 0.78f);
    /// <summary>
    /// Painted when the first HUD is built and reused by later ones.
    /// </summary>
    private static readonly Lazy<Picture> Rounds = new(PaintRounds);

    public static void Build(SceneObject canvas, SceneObject touchCanvas, PlayerRig player)
    {
        var root = Group("Ammo", canvas);
        var source = root.AddComponent<AudioSource>();
        var readout = root.AddComponent<AmmoReadout>(a =>
        {
            a.weapons = player.Weapons;
            a.reloadButton = ButtonNamed(touchCanvas, "Reload");
            a.prevButton = ButtonNamed(touchCanvas, "Prev");
            a.nextButton = ButtonNamed(touchCanvas, "Next");
        });
        Counter(root, readout);
        Hint(root, readout);
        Notice(root, source);
        root.AddComponent<EmptyClick>(c => { c.weapons = player.Weapons; c.source = source; c.click = AmmoSounds.Dry; });
    }

    /// <summary>
    /// Inactive buttons are searched too, so touch controls that are hidden at this moment are
    /// still found. The first match wins, and the result is null when no button has the name;
    /// renaming a touch button therefore breaks the link without an error here.
    /// </summary>
    private static Button? ButtonNamed(SceneObject canvas, string name) =>
        canvas.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.Object.Name == name);

    private static void Counter(SceneObject root, AmmoReadout readout)
    {
        var plate = Panel("AmmoCounter", root, At(AnchorPreset.BottomLeft, 160, 72, 210, 62), Plate);
        // The plates are display only, so they let clicks and touches through to what lies
        // beneath.
        plate.RaycastTarget = false;
        readout.counter = plate.Object;
        Icon("Rounds", plate.Object, At(AnchorPreset.MiddleLeft, 8, 0, 44, 44), Rounds.Value).RaycastTarget = false;
        // The magazine is right-aligned and ends 88 units from the plate's right edge, exactly
        // where the left-aligned reserve begins (4 + 84). The two numbers thus meet at a fixed
        // seam however many digits they have.
        readout.magazine = Value("Magazine", plate.Object, At(AnchorPreset.MiddleRight, -88, 2, 100, 58), "0", 50f, AmmoReadout.Normal, TextAlign.MiddleRight);
        readout.reserve = Value("Reserve", plate.Object, At(AnchorPreset.MiddleRight, -4, -5, 84, 40), "/ 0", 28f, new Color(0.8f, 0.85f, 0.9f), TextAlign.MiddleLeft);
    }

    private static void Hint(SceneObject root, AmmoReadout readout)
    {
        // Centred 84 below the crosshair and 42 high, it ends at -105. The notice spans -116 to
        // -160, so both can show at once.
        var plate = Panel("ReloadHint", root, At(AnchorPreset.Center, 0, -84, 330, 42), Plate);
        plate.RaycastTarget = false;
        readout.hintPlate = plate.Object;
        readout.hint = Value("Text", plate.Object, Fill, "", 24f, AmmoReadout.Low);
        // Starts hidden; the readout holds both plate and text and can bring it up.
        plate.Object.SetActive(false);
    }

    private static void Notice(SceneObject root, AudioSource source)
    {
        var plate = Panel("AmmoNotice", root, At(AnchorPreset.Center, 0, -138, 220, 44), Plate);
        plate.RaycastTarget = false;
        var text = Value("Text", plate.Object, Fill, "", 26f, Color.FromHex("#9BE564"));
        // The component sits on the root, not on the plate, so hiding the plate does not switch
        // off the component with it.
        root.AddComponent<AmmoNotice>(n => { n.plate = plate.Object; n.text = text; n.source = source; n.sound = AmmoSounds.PickUp; });
    }

    // Three cartridges standing side by side.
    private static Picture PaintRounds()
    {
        var (picture, p) = Paint.New(64, 64, "hud rounds");
        for (int i = 0; i < 3; i++)
        {
            // Left edges fall at 9, 26 and 43. The last rim ends at 56, inside the 64-pixel
            // picture.
            float x = 9 + i * 17;
            p.FillRect(Paint.Rect(x, 26, 12, 28), Paint.Hex("#E8B84A"));
            p.FillPolygon(new[] { Paint.V(x, 26), Paint.V(x + 12, 26), Paint.V(x + 6, 8) }, Paint.Hex("#D9894A"));
            // Drawn last and one pixel wider on both sides, so the rim covers the foot of the
            // case. Y grows downwards: tip at 8, rim at 52 to 57.
            p.FillRect(Paint.Rect(x - 1, 52, 14, 5), Paint.Hex("#9C7A2C"));
        }
        return picture;
    }
}
