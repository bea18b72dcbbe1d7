namespace Sortie.Game.Profile;

/// <summary>The Accessibility page: the mission HUD's scale, gentler camera shake, markers told apart by shape as well as colour, and captions.</summary>
public static class AccessibilitySettings
{
    /// <summary>Percent of the HUD's fitted size.</summary>
    public static readonly IntSetting HudScale = new("hudScale", 100, 75, 150);
    public static readonly IntSetting ReducedShake = IntSetting.Switch("reducedShake", false);
    public static readonly IntSetting ColourBlindMarkers = IntSetting.Switch("colourBlindMarkers", false);
    /// <summary>A short line with a direction for important sounds the player may not see.</summary>
    public static readonly IntSetting Captions = IntSetting.Switch("captions", false);

    public static readonly IntSetting[] All = { HudScale, ReducedShake, ColourBlindMarkers, Captions };

    /// <summary>The share of the camera's shake that is kept.</summary>
    public const float ReducedShakeShare = 0.25f;
}
