using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Platform;

/// <summary>The window and renderer the video settings go to; the desktop implements it, tests record it.</summary>
public interface IVideoOutput
{
    /// <summary>Makes the window and the 3D view what <paramref name="choice"/> says, now.</summary>
    void Apply(VideoChoice choice);
}

/// <summary>The running game's video output; null (headless) applies nothing.</summary>
public static class VideoOutput
{
    private static readonly RuntimeStatic<IVideoOutput> current = new();

    public static IVideoOutput? Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
