/*
 * Checks which RenderSettings a scene uses and how its fog grows with distance. The lookup test
 * adds and destroys settings components in a runtime, while the fog test calls FogAmount on an
 * instance outside any scene.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    [Fact]
    public void The_newest_active_settings_of_the_scene_win_over_the_runtime_default()
    {
        using var rt = new GameRuntime();
        // With no settings component in the scene, the lookup falls back to the runtime's default.
        var fallback = RenderSettings.For(rt);
        Assert.Same(RenderSettings.DefaultOf(rt), fallback);

        var older = new SceneObject("Look A").AddComponent<RenderSettings>();
        var newer = new SceneObject("Look B").AddComponent<RenderSettings>();
        Assert.Same(newer, RenderSettings.Current);
        newer.Object.Destroy();
        rt.Step(0.02f);
        Assert.Same(older, RenderSettings.Current);
    }

    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 30f, 0.5f)]
    [InlineData(FogMode.Linear, 80f, 1f)]
    [InlineData(FogMode.Exponential, 0f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.6321f)]
    [InlineData(FogMode.None, 1000f, 0f)]
    public void Fog_thickens_with_distance_by_its_mode(FogMode mode, float distance, float expected)
    {
        var s = new RenderSettings { FogMode = mode, FogStart = 20f, FogEnd = 40f, FogDensity = 0.02f };
        // Linear fog is (distance - 20) / 20 held to 0..1, so 30 gives 0.5 and 80 gives 1.
        // Exponential fog is 1 - e^(-0.02 * distance), which at 50 is 1 - 1/e = 0.6321.
        Assert.Equal(expected, s.FogAmount(distance), 1e-3f);
    }
}
