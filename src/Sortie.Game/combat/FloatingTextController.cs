using System.Numerics;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>Damage numbers: a copy of <see cref="popupText"/> under the HUD canvas per hit.</summary>
public sealed class FloatingTextController : Behaviour
{
    public const string CanvasTag = "MainCanvas";

    private static readonly RuntimeInstance<FloatingTextController> live = new();

    public static FloatingTextController? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public SceneObject? popupText;
    public SceneObject? canvas;

    protected override void Created()
    {
        instance = this;
        canvas = SceneObject.FindWithTag(CanvasTag);
    }

    /// <summary>Shows <paramref name="text"/> where the template places it on the HUD.</summary>
    public void CreateFloatingText(string text, Vector3 position)
    {
        if (popupText == null || canvas == null) return;
        var copy = SceneObject.Instantiate(popupText);
        copy.SetParent(canvas, keepWorldPlacement: false);
        copy.GetComponent<FloatingText>()?.SetText(text);
    }
}
