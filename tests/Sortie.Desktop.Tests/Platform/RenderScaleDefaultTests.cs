/*
 * Checks how the default render scale is chosen: the renderer's name tells whether it is software,
 * UseDefaultsFor sets the defaults from that and the window size, and a stored setting overrides
 * them. The defaults are static state, so the test that changes them puts them back and the class
 * sits in a collection of its own.
 */
using Sortie.Desktop.Platform;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Desktop.Tests.Platform;

/// <summary>The 3D view's default scale follows the renderer the window got and, on a software one, the window's size; the player's own choice wins.</summary>
[Collection(nameof(VideoDefaults))]
public class RenderScaleDefaultTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void A_software_renderer_is_told_from_its_name(string renderer, bool software) =>
        Assert.Equal(software, RaylibLog.IsSoftware(renderer));

    [Theory]
    [InlineData(true, null, 75, VideoSettings.ScaleFollowsWindow)]
    [InlineData(false, null, 100, 1f)]
    [InlineData(true, 80, 80, 0.8f)]
    [InlineData(false, 60, 60, 0.6f)]
    public void On_a_software_renderer_the_window_decides_unless_the_player_chose(bool software, int? stored, int shown, float chosen)
    {
        var store = new MemorySettingsStore();
        // With null nothing is written, so the reads below fall back to the default.
        if (stored is { } s) VideoSettings.RenderScale.Write(store, s);
        try
        {
            // 1280 wide gives 960 / 1280, the 75 percent expected where nothing is stored.
            VideoSettings.UseDefaultsFor(software, 1280, 720);
            Assert.Equal(shown, VideoSettings.RenderScale.Read(store));
            Assert.Equal(chosen, VideoSettings.Read(store).RenderScale);
        }
        finally { VideoSettings.UseDefaultsFor(softwareRenderer: false); }
    }

    /// <summary>
    /// The scale is 960 over the width, in steps of 5 and held between 50 and 100: 1366 gives 70.3
    /// and so 70, 2560 gives 37.5 and is raised to 50. An empty window gets 100.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 75)]
    [InlineData(1366, 768, 70)]
    [InlineData(1600, 900, 60)]
    [InlineData(1920, 1080, 50)]
    [InlineData(2560, 1440, 50)]
    [InlineData(960, 540, 100)]
    [InlineData(640, 360, 100)]
    [InlineData(0, 0, 100)]
    public void The_window_keeps_the_view_within_a_960x540_view_of_pixels(int width, int height, int percent) =>
        Assert.Equal(percent, VideoSettings.ScaleFor(width, height));
}

/// <summary>
/// Tests running beside this collection could otherwise read defaults changed halfway through.
/// </summary>
[CollectionDefinition(nameof(VideoDefaults), DisableParallelization = true)]
public sealed class VideoDefaults;
