namespace Sortie.Scenes.Menu;

/// <summary>
/// How the settings screen changes the first settings (sound, fire mode, sensitivity) where it is opened: through the main
/// menu's handlers or the mission controller's, so their sprites, sounds and fire mode follow.
/// </summary>
public sealed record SettingsHooks(Action<bool> SetSound, Action<bool> SetAutoFire, Action<int> ChooseSensitivity);
