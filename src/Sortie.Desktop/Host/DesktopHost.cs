using Sortie.Engine;
using Sortie.Game.Platform;

namespace Sortie.Desktop.Host;

/// <summary>
/// The desktop's stand-in for the publisher's native host: it logs every cell, shows alerts as
/// notices, plays a "rewarded video" as a countdown, asks before quitting, shows small panels for
/// the phone-only pages and answers channel information from an option. Answers are posted to the
/// game's receiver and arrive in a later frame, never during the request. Adverts show nothing.
/// </summary>
public sealed class DesktopHost : INativeHost
{
    private readonly HostOptions options;
    private readonly Func<bool> chinese;
    private readonly Action<string, string> answer;
    private readonly List<HostNotice> notices = new();

    /// <param name="answer">Delivers (method, argument) to the receiver in a later frame.</param>
    /// <param name="chinese">Whether the game currently shows Chinese.</param>
    public DesktopHost(HostOptions options, Action<string, string> answer, Func<bool> chinese)
    {
        this.options = options;
        this.answer = answer;
        this.chinese = chinese;
    }

    /// <summary>The panel on screen, if any.</summary>
    public HostPanel? Panel { get; private set; }
    public IReadOnlyList<HostNotice> Notices => notices;

    /// <summary>Set when the player confirmed quitting; the window closes.</summary>
    public bool QuitConfirmed { get; private set; }

    /// <summary>True while a panel covers the game: the game gets no input.</summary>
    public bool IsModal => Panel != null;

    /// <summary>True while a video plays: the game does not advance, as an app behind a video does not.</summary>
    public bool HoldsGame => Panel is VideoPanel;

    public bool Zh => chinese();

    public bool Call(string cell, string parameter, out string? error)
    {
        error = null;
        Log.Line($"host: {cell}({parameter})");
        switch (cell)
        {
            case "ADShowVideo" or "TestADShowVideo":
                EndVideo(watched: false, reason: "another video was requested");
                Panel = new VideoPanel(parameter, options.VideoSeconds);
                return true;
            case "ADShowAlert":
                notices.Add(new HostNotice(parameter));
                return true;
            case "ADShowQuit":
                if (Panel is not VideoPanel) Panel = new QuitPanel();
                return true;
            case "YinSiZhengCe": return Show(HostTexts.Privacy(Zh));
            case "ADShowMoreExciting": return Show(HostTexts.MoreGames(Zh));
            case "onLogout": return Show(HostTexts.Logout(Zh));
            case "onChannelInfo":
                answer("callChannel", options.ChannelJson ?? "");
                return true;
            case "onReady" or "ADShowNative" or "TestADShowNative" or "showIconNavtive" or "TestADInterstitial"
                or "ADInterstitial" or "ADShowNativeNt" or "ADHideNative" or "ADShowTost" or "onAbPath":
                return true; // adverts and the rest of the vocabulary: logged, nothing shown
            default:
                error = $"no host operation named {cell}";
                Log.Line($"host: refused {cell}: no such operation");
                return false;
        }
    }

    /// <summary>A notice of the desktop's own (the profile's troubles), shown longer than an alert.</summary>
    public void Notify(string text, float seconds) => notices.Add(new HostNotice(text, seconds));

    private bool Show(InfoPanel panel)
    {
        if (Panel is not VideoPanel) Panel = panel;
        return true;
    }

    /// <summary>Advances the host's clocks by real seconds (the video runs while the game is held).</summary>
    public void Update(float realSeconds)
    {
        if (Panel is VideoPanel video)
        {
            video.Elapsed += realSeconds;
            if (video.Finished) EndVideo(watched: true, reason: "");
        }
        foreach (var n in notices) n.Age += realSeconds;
        notices.RemoveAll(n => n.Expired);
    }

    /// <summary>The panel's close, cancel or OK button, or Esc.</summary>
    public void Dismiss()
    {
        if (Panel is VideoPanel) EndVideo(watched: false, reason: "the video was closed early");
        else Panel = null;
    }

    /// <summary>The quit panel's confirm button, or Enter on it.</summary>
    public void Confirm()
    {
        if (Panel is QuitPanel) { QuitConfirmed = true; Panel = null; }
        else if (Panel is InfoPanel) Panel = null;
    }

    private void EndVideo(bool watched, string reason)
    {
        if (Panel is not VideoPanel video) return;
        Panel = null;
        if (watched) answer("callMsg", $"watched:{video.Reason}");
        else answer("callFail", reason);
    }
}
