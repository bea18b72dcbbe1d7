using Sortie.Desktop.Platform;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Desktop.Tests.Platform;

/// <summary>The 3D view's default scale follows the renderer the window got; the player's own choice wins.</summary>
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
    [InlineData(true, null, 50)]
    [InlineData(false, null, 100)]
    [InlineData(true, 80, 80)]
    [InlineData(false, 60, 60)]
    public void The_default_is_half_on_a_software_renderer_and_a_stored_choice_wins(bool software, int? stored, int expected)
    {
        var store = new MemorySettingsStore();
        if (stored is { } s) VideoSettings.RenderScale.Write(store, s);
        try
        {
            VideoSettings.UseDefaultsFor(software);
            Assert.Equal(expected, VideoSettings.RenderScale.Read(store));
        }
        finally { VideoSettings.UseDefaultsFor(softwareRenderer: false); }
    }
}

[CollectionDefinition(nameof(VideoDefaults), DisableParallelization = true)]
public sealed class VideoDefaults;
