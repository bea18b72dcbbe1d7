namespace Sortie.Game.Profile;

/// <summary>The Accessibility page: the mission HUD's scale, gentler camera shake, and markers told apart by shape as well as colour.</summary>
public static class AccessibilitySettings
{
    /// <summary>Percent of the HUD's fitted size.</summary>
    public static readonly IntSetting HudScale = new("hudScale", 100, 75, 150);
    public static readonly IntSetting ReducedShake = IntSetting.Switch("reducedShake", false);
    public static readonly IntSetting ColourBlindMarkers = IntSetting.Switch("colourBlindMarkers", false);

    public static readonly IntSetting[] All = { HudScale, ReducedShake, ColourBlindMarkers };

    /// <summary>The share of the camera's shake that is kept.</summary>
    public const float ReducedShakeShare = 0.25f;
}
