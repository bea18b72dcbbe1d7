/*
 * Checks which log lines ConsoleLines.Form lets through to the console and in what form. Form
 * takes one line and the verbose switch, and returns the text to show or null for a line that is
 * kept off the console. The table feeds the default mode; the last test covers verbose mode and
 * the removal of colour tags.
 */
using Sortie.Desktop.Platform;

namespace Sortie.Desktop.Tests.Platform;

public class ConsoleLinesTests
{
    /// <summary>
    /// Each row is a log line and what the console shows for it, null for nothing. The prefix alone
    /// does not decide: a raylib Info line about the renderer is shown and one about a texture is
    /// not, and a refused host call is shown while ordinary host calls are dropped.
    /// </summary>
    public static TheoryData<string, string?> Lines => new()
    {
        // start-up facts, the renderer and the sound device
        { "sortie: Sortie 1.0.0 (commit abc)", "sortie: Sortie 1.0.0 (commit abc)" },
        { "raylib: Info:     > Renderer: llvmpipe", "raylib: Info:     > Renderer: llvmpipe" },
        { "raylib: Info: AUDIO: Device initialized successfully", "raylib: Info: AUDIO: Device initialized successfully" },
        { "audio: no sound device; the game runs silent", "audio: no sound device; the game runs silent" },
        // warnings and errors
        { "raylib: Warning: AUDIO: Failed to initialize playback device", "raylib: Warning: AUDIO: Failed to initialize playback device" },
        { "frame failed: System.Exception: boom", "frame failed: System.Exception: boom" },
        { "profile /d/profile.json cannot be written (disk full)", "profile /d/profile.json cannot be written (disk full)" },
        // the chatter that stays in the log file only
        { "Working", null },
        { "AUTOFIRE MODE", null },
        { "raylib: Info: TEXTURE: [ID 3] Texture loaded successfully (64x64 | R8G8B8A8 | 1 mipmaps)", null },
        { "raylib: Info: SHADER: [ID 4] Compiled successfully", null },
        { "<color=#005aff> ============== Cell: ADShowNative , parame: 106 ============ </color>", null },
        { "host: ADShowNative(106)", null },
        { "host: ADShowAlert(Sorry for free Cash failed)", null },
        { "<color=#005aff> ============== Cell: ADShowAlert , parame: Sorry for free Cash failed ============ </color>", null },
        { "host: refused onAbPath: no such operation", "host: refused onAbPath: no such operation" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void By_default_the_console_shows_start_up_facts_warnings_and_errors_only(string line, string? shown)
    {
        Assert.Equal(shown, ConsoleLines.Form(line, verbose: false));
    }

    [Fact]
    public void Verbose_shows_every_line_and_both_forms_are_plain_text()
    {
        // Only the colour tags go; the spaces inside them stay, which is why the expected text
        // begins and ends with a blank.
        const string cell = "<color=#fbff00> ============== Cell: onChannelInfo , parame:  ============ </color>";
        Assert.Equal(" ============== Cell: onChannelInfo , parame:  ============ ", ConsoleLines.Form(cell, verbose: true));
        Assert.Equal("Working", ConsoleLines.Form("Working", verbose: true));
        // Angle brackets that are not a colour tag are part of the message and must survive.
        Assert.Equal("render <colour> failed", ConsoleLines.Form("render <colour> failed", verbose: false));
    }
}
