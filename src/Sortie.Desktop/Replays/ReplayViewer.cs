using Sortie.Desktop.Input;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Replays;

namespace Sortie.Desktop.Replays;

/// <summary>
/// --replay FILE in the window: the recorded frames play at their own pace (the game's input is the
/// file's; the window's keys are the viewer's own): Space pauses and resumes, "." plays one frame
/// while paused, 1, 2 and 4 set the speed, Esc quits. A line at the bottom shows the frame, the
/// speed and the keys, and at the end whether the world's hash matched the recording.
/// </summary>
public sealed class ReplayViewer
{
    /// <summary>Frames played at most per drawn frame, so a slow machine falls behind rather than stalls.</summary>
    private const int MaxFramesPerDraw = 16;
    private static readonly Color StatusInk = Color.FromHex("#F1F4F8");

    private readonly GameRuntime runtime;
    private readonly ReplayPlayback playback;
    private readonly InputState keys = new();
    private readonly Func<bool> chinese;
    private float owed;
    private bool stepAsked, endReported;

    public ReplayViewer(GameRuntime runtime, Replay replay, Func<bool> chinese)
    {
        this.runtime = runtime;
        this.chinese = chinese;
        playback = new ReplayPlayback(runtime, replay);
        playback.Start();
        runtime.Log.Write($"replay: {replay.MissionName}, {replay.Frames.Count} frames ({replay.Seconds:0.0} s), seed {replay.Seed}");
    }

    public int Speed { get; private set; } = 1;
    public bool Paused { get; private set; }
    public bool QuitAsked { get; private set; }
    public ReplayPlayback Playback => playback;

    /// <summary>Reads the window's keys for the viewer; the game's own input comes from the file.</summary>
    public void Poll(InputPoller poller)
    {
        poller.Poll(keys, runtime.Screen, pointerFree: true);
        if (keys.WasPressed(Key.Space)) { Paused = !Paused; owed = 0f; }
        if (keys.WasPressed(Key.Period)) stepAsked = true;
        if (keys.WasPressed(Key.Digit1)) Speed = 1;
        if (keys.WasPressed(Key.Digit2)) Speed = 2;
        if (keys.WasPressed(Key.Digit4)) Speed = 4;
        if (keys.WasPressed(Key.Escape)) QuitAsked = true;
        keys.EndFrame();
    }

    /// <summary>Plays as many recorded frames as <paramref name="wallSeconds"/> at the chosen speed owe (one when stepping).</summary>
    public void Advance(float wallSeconds)
    {
        if (Paused)
        {
            if (stepAsked) playback.StepFrame();
        }
        else
        {
            owed += wallSeconds * Speed;
            for (int n = 0; n < MaxFramesPerDraw * Speed && !playback.Done; n++)
            {
                float dt = playback.Replay.Frames[playback.Frame].DeltaTime;
                if (dt > owed) break;
                owed -= dt;
                playback.StepFrame();
            }
            if (playback.Done) owed = 0f;
        }
        stepAsked = false;
        if (playback.Done && !endReported) ReportEnd();
    }

    /// <summary>The viewer's line: frame, speed and keys; at the end, the hash's verdict.</summary>
    public string StatusLine
    {
        get
        {
            bool zh = chinese();
            string where = $"{playback.Replay.MissionName}  {playback.Frame}/{playback.Replay.Frames.Count}";
            if (playback.Mismatch is { } bad) return zh ? $"回放 {where} · 第 {bad.Recorded.Frame} 帧与录制不同 · Esc 退出" : $"REPLAY {where} · differs from the recording at frame {bad.Recorded.Frame} · Esc quit";
            if (playback.Done) return zh ? $"回放结束 {where} · 与录制相同 · Esc 退出" : $"REPLAY ENDED {where} · the same as the recording · Esc quit";
            string state = Paused ? (zh ? "暂停" : "PAUSED") : $"x{Speed}";
            return zh ? $"回放 {where} {state} · 空格 暂停 · . 单帧 · 1 2 4 速度 · Esc 退出"
                : $"REPLAY {where} {state} · Space pause · . step · 1 2 4 speed · Esc quit";
        }
    }

    /// <summary>Adds the viewer's line at the bottom of the window (the desktop draws it over the game's widgets).</summary>
    public void Draw(List<WidgetDrawCommand> into, int width, int height)
    {
        float k = MathF.Min(width / 1280f, height / 720f);
        var band = new PixelRect(width / 2f - 420 * k, height - 46 * k, 840 * k, 34 * k);
        into.Add(new WidgetDrawCommand { Kind = WidgetDrawKind.Picture, Rect = band, Color = new Color(0f, 0f, 0f, 0.6f) });
        into.Add(new WidgetDrawCommand
        {
            Kind = WidgetDrawKind.Text, Rect = band, Text = StatusLine, FontSize = 20 * k, Color = StatusInk, Align = TextAlign.MiddleCenter,
        });
    }

    private void ReportEnd()
    {
        endReported = true;
        runtime.Log.Write(playback.Mismatch is { } bad
            ? $"replay: the world differs from the recording at frame {bad.Recorded.Frame}"
            : $"replay: ended at frame {playback.Frame}; the world's hash {StateHash.Text(StateHash.Of(runtime))} is the recording's");
    }
}
