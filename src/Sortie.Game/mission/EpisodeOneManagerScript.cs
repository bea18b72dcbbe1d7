using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Game.Mission;

/// <summary>A crosshair drawn in the world, hidden while the knife is wielded.</summary>
public sealed class EpisodeOneManagerScript : Behaviour
{
    private static readonly RuntimeInstance<EpisodeOneManagerScript> live = new();

    public static EpisodeOneManagerScript? instance
    {
        get => live.Value;
        set => live.Value = value;
    }

    public SceneObject? crossHair;

    protected override void Started() => instance = this;

    public void DisbleCrossHair() => SetShown(false);

    public void EnableCrossHair() => SetShown(true);

    public void CrossHairAnimController(int status) { }

    private void SetShown(bool shown)
    {
        // Either component may be absent; each one found is switched.
        if (crossHair?.GetComponent<MeshRenderer>() is { } r) r.Enabled = shown;
        // The HUD's crosshair is a widget.
        if (crossHair?.GetComponent<Sortie.Engine.Widgets.Image>() is { } image) image.Enabled = shown;
    }
}
