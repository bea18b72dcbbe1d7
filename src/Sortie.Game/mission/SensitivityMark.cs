using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>Shows the stored look sensitivity highlighted when the pause panel opens, as a click on it would.</summary>
public sealed class SensitivityMark : Behaviour
{
    public Image[] Buttons = Array.Empty<Image>();
    public Color[] Colours = Array.Empty<Color>();

    protected override void Activated()
    {
        if (Colours.Length < 2) return;
        int stored = PlayerProfile.Of(Runtime).GetInt(ProfileKeys.Sensivity, -1);
        for (int i = 0; i < Buttons.Length; i++) Buttons[i].Color = Colours[i == stored ? 1 : 0];
    }
}
