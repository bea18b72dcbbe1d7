namespace Sortie.Engine.Audio;

/// <summary>
/// The mixer's inner loop: reads a voice's clip at its pitch step with linear interpolation and adds
/// it into an interleaved stereo buffer, ramping the gain across the block so that volume and pan
/// changes never click. Positions are 32.32 fixed point, so a run's length is known exactly.
/// </summary>
internal static class VoiceRenderer
{
    private const float FractionScale = 1f / Voice.One;

    private ref struct Cursor
    {
        public long Pos;
        public long Step;
        public int Out;
        public float Left, Right, LeftDelta, RightDelta;
    }

    /// <summary>Adds the voice into the buffer; false when a clip that does not loop has ended.</summary>
    public static bool Render(Voice voice, Span<float> output, long step, StereoGain from, StereoGain to, bool loop)
    {
        var clip = voice.Clip;
        int frames = output.Length / 2;
        long end = voice.EndPosition;
        long lastFull = end - Voice.One; // below this, the next frame is still inside the clip
        // The clip's step scale rides on the gains, so the runs read raw 16-bit values.
        float scale = clip.Step;
        var c = new Cursor { Pos = voice.Position, Step = step, Left = from.Left * scale, Right = from.Right * scale };
        c.LeftDelta = (to.Left - from.Left) * scale / frames;
        c.RightDelta = (to.Right - from.Right) * scale / frames;
        int done = 0;
        while (done < frames)
        {
            if (c.Pos >= end)
            {
                if (!loop) break;
                c.Pos %= end;
            }
            int run = c.Pos < lastFull ? (int)Math.Min(frames - done, (lastFull - c.Pos + step - 1) / step) : 1;
            if (c.Pos >= lastFull) LastFrame(clip, output, ref c, loop);
            else if (clip.Channels == 2) StereoRun(clip.Data, output, ref c, run);
            else MonoRun(clip.Data, output, ref c, run);
            done += run;
        }
        voice.Position = c.Pos;
        return loop || c.Pos < end;
    }

    /// <summary>Moves a silent voice on without reading it; false when a clip that does not loop has ended.</summary>
    public static bool Advance(Voice voice, int frames, long step, bool loop)
    {
        long end = voice.EndPosition;
        long pos = voice.Position + step * frames;
        if (pos >= end && loop) pos %= end;
        voice.Position = pos;
        return pos < end;
    }

    private static void MonoRun(short[] data, Span<float> output, ref Cursor c, int count)
    {
        long pos = c.Pos, step = c.Step;
        float left = c.Left, right = c.Right, dl = c.LeftDelta, dr = c.RightDelta;
        int o = c.Out;
        for (int i = 0; i < count; i++)
        {
            int at = (int)(pos >> Voice.FractionBits);
            float frac = (uint)pos * FractionScale;
            float a = data[at];
            float s = a + (data[at + 1] - a) * frac;
            output[o] += s * left;
            output[o + 1] += s * right;
            o += 2; pos += step; left += dl; right += dr;
        }
        c.Pos = pos; c.Out = o; c.Left = left; c.Right = right;
    }

    private static void StereoRun(short[] data, Span<float> output, ref Cursor c, int count)
    {
        long pos = c.Pos, step = c.Step;
        float left = c.Left, right = c.Right, dl = c.LeftDelta, dr = c.RightDelta;
        int o = c.Out;
        for (int i = 0; i < count; i++)
        {
            int at = (int)(pos >> Voice.FractionBits) * 2;
            float frac = (uint)pos * FractionScale;
            float l = data[at], r = data[at + 1];
            output[o] += (l + (data[at + 2] - l) * frac) * left;
            output[o + 1] += (r + (data[at + 3] - r) * frac) * right;
            o += 2; pos += step; left += dl; right += dr;
        }
        c.Pos = pos; c.Out = o; c.Left = left; c.Right = right;
    }

    /// <summary>The clip's last frame blends into its first when looping, into silence when not.</summary>
    private static void LastFrame(AudioClip clip, Span<float> output, ref Cursor c, bool loop)
    {
        var data = clip.Data;
        int ch = clip.Channels;
        int at = (int)(c.Pos >> Voice.FractionBits) * ch;
        float frac = (uint)c.Pos * FractionScale;
        float l0 = data[at], r0 = data[at + ch - 1];
        float l1 = loop ? data[0] : 0f, r1 = loop ? data[ch - 1] : 0f;
        output[c.Out] += (l0 + (l1 - l0) * frac) * c.Left;
        output[c.Out + 1] += (r0 + (r1 - r0) * frac) * c.Right;
        c.Out += 2; c.Pos += c.Step; c.Left += c.LeftDelta; c.Right += c.RightDelta;
    }
}
