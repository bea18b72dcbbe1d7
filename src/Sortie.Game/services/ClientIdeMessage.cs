using Sortie.Engine;

namespace Sortie.Game.Services;

/// <summary>
/// The receiver of the host's answers, one for the whole run: keeps the pending video and channel
/// callbacks (one slot each) and the last channel information. The host reaches it by its object
/// name with the messages <see cref="callMsg"/>, <see cref="callFail"/> and <see cref="callChannel"/>.
/// </summary>
public sealed class ClientIdeMessage : Behaviour
{
    private static readonly RuntimeInstance<ClientIdeMessage> instance = new();

    /// <summary>The receiver that serves the run; null when none is live.</summary>
    public static ClientIdeMessage? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    /// <summary>The pending rewarded-video callback; null when none is pending.</summary>
    public Action<bool>? Action;
    /// <summary>The pending channel-information callback.</summary>
    public Action<ChannelObj>? ActionCh;

    public Channel initChannel;
    public string mail = "";
    public bool moreGames, ysclBtn, showMail, showAdIcon, showLogout, showExit;
    public Platform platform = Platform.Null;

    protected override void Created()
    {
        if (Instance != null && Instance != this)
        {
            Log.Line("销毁自身");
            Object.DestroyNow();
            return;
        }
        Log.Line("赋值自身instance");
        Instance = this;
        Object.KeepAcrossLoads();
        ResetChannel();
        ClientIdeSystem.Control(ClientIde.Ready, "");
    }

    private void ResetChannel()
    {
        initChannel = Channel.Null;
        mail = "";
        moreGames = ysclBtn = showMail = showAdIcon = showLogout = showExit = false;
        platform = Platform.Null;
    }

    /// <summary>The channel fields as handed to a callback.</summary>
    public ChannelObj ToChannelObj() =>
        new(initChannel, platform, mail, moreGames, ysclBtn, showMail, showAdIcon, showLogout, showExit);

    /// <summary>The pending video succeeded; an empty text only logs and the callback stays pending.</summary>
    public void callMsg(string info)
    {
        Log.Line("接收成功");
        if (string.IsNullOrEmpty(info)) return;
        AnswerVideo(true);
    }

    /// <summary>The pending video failed; <paramref name="info"/> is the host's error text.</summary>
    public void callFail(string info)
    {
        Log.Line("err：" + info);
        AnswerVideo(false);
    }

    /// <summary>
    /// Channel information as a JSON object, or "" to hand out the fields as they are. A bad value
    /// ends the reading there: fields already read keep their new values. Either way the request is
    /// answered with the fields as they stand, so that nothing waits for ever on a refused answer
    /// (the main menu's exit control did).
    /// </summary>
    public void callChannel(string info)
    {
        if (string.IsNullOrEmpty(info)) Log.Line("使用默认参数");
        else
        {
            Log.Line(" callChannel 接收成功:" + info);
            if (!ChannelInfoReader.TryRead(info, this, out var error))
                Log.Line("channel information refused, the fields as they stand are used: " + error);
        }
        var callback = ActionCh;
        if (callback == null) return;
        var channel = ToChannelObj();
        Log.Line(channel.ToString());
        // Emptied before the call, so a request made inside the callback keeps its own slot.
        ActionCh = null;
        callback(channel);
    }

    private void AnswerVideo(bool completed)
    {
        var callback = Action;
        if (callback == null) return;
        Action = null;
        callback(completed);
    }
}
