/*
 * Runs the lints over the maps and tables that LevelCatalog carries, so bad level data fails here
 * with its problems listed. MapFiles gives one case per .map file, and Identify turns the file
 * name back into the environment and level to ask the catalog for. An absent file yields no case,
 * which is why a separate fact requires all ten Pool maps.
 */
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Levels;

public class LevelLintTests
{
    public static TheoryData<string> MapFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in LevelCatalog.Files.Where(f => f.EndsWith(".map"))) data.Add(file);
        return data;
    }

    [Theory]
    [MemberData(nameof(MapFiles))]
    public void Every_embedded_map_parses_and_keeps_the_rules_of_its_row(string file)
    {
        var (env, level) = Identify(file);
        var problems = LevelLint.Check(LevelCatalog.Map(env, level), LevelCatalog.Row(env, level));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(LevelEnvironment.Pool)]
    [InlineData(LevelEnvironment.Turren)]
    [InlineData(LevelEnvironment.Forest)]
    public void Every_table_has_ten_levels_whose_rewards_rise(LevelEnvironment env)
    {
        var problems = LevelTableLint.Check(LevelCatalog.Rows(env), LevelCatalog.TableFileName(env));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void All_ten_pool_levels_have_a_map()
    {
        var missing = Enumerable.Range(1, 10).Where(l => !LevelCatalog.HasMap(LevelEnvironment.Pool, l)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void A_level_without_a_map_or_row_is_refused_with_a_log_line_not_an_exception()
    {
        using var rt = new Sortie.Engine.GameRuntime(new Sortie.Engine.RuntimeOptions { CaptureLog = true });

        // TryLoad is given no runtime, yet its message is read from rt.Log, so rt is created with
        // CaptureLog on before the call.
        Assert.False(LevelCatalog.TryLoad(LevelEnvironment.Pool, 11, out var map, out var row));
        Assert.False(LevelCatalog.HasMap(LevelEnvironment.Pool, 11));
        Assert.Null(map);
        Assert.Null(row);
        Assert.Contains(rt.Log.Lines, l => l.Contains("Pool level 11 cannot be built"));
        Assert.True(LevelCatalog.TryLoad(LevelEnvironment.Pool, 10, out map, out row));
        Assert.Equal("pool-10.map", map.Source);
    }

    /// <summary>
    /// "pool-10.map" splits into pool and 10, and the enum parse ignores case. A name with no dash
    /// or an unknown environment throws and fails its case.
    /// </summary>
    private static (LevelEnvironment, int) Identify(string file)
    {
        var parts = Path.GetFileNameWithoutExtension(file).Split('-');
        return (Enum.Parse<LevelEnvironment>(parts[0], true), int.Parse(parts[1]));
    }
}
