namespace Sortie.Game.Profile;

/// <summary>The Audio page: volumes in percent and muting while the window is in the background. "isSound" stays the sound switch it always was.</summary>
public static class AudioSettings
{
    public static readonly IntSetting Master = new("masterVolume", 100, 0, 100);
    public static readonly IntSetting Music = new("musicVolume", 100, 0, 100);
    public static readonly IntSetting Effects = new("effectsVolume", 100, 0, 100);
    public static readonly IntSetting MuteUnfocused = IntSetting.Switch("muteUnfocused", false);

    public static readonly IntSetting[] All = { Master, Music, Effects, MuteUnfocused };
}
