/*
 * Pins down the text format that LevelMap.Parse reads: header keys, the [grid] drawing, and the
 * [groups] and [routes] overlays laid over it row by row. Rows are written far end first, so z
 * counts up from the last grid line while x counts from the left. Good texts are checked cell by
 * cell, bad ones by the position carried in LevelFormatException.
 */
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Levels;

public class LevelMapParseTests
{
    private const string Header = "name: Test\ncell: 2\nwall: 3\nangle: 0\n";

    [Fact]
    public void A_map_places_terrain_and_markers_with_the_top_row_at_the_far_end()
    {
        var map = LevelMap.Parse(Header + "[grid]\n#####\n#T+1#\n#.@~#\n#####\n", "t.map");

        Assert.Equal((5, 4), (map.Width, map.Depth));
        Assert.Equal(new CellPos(2, 1), map.Start.Cell);
        Assert.Equal(MapTerrain.Pool, map.TerrainAt(3, 1));
        Assert.Equal(MapTerrain.LowCover, map.TerrainAt(2, 2));
        var enemy = Assert.Single(map.Enemies);
        Assert.Equal((new CellPos(1, 2), EnemyKind.Agent, AgentType.Tactical, IdleOrder.Search), (enemy.Cell, enemy.Enemy!.Kind, enemy.Enemy.Type, enemy.Enemy.Idle));
        Assert.Equal(1, Assert.Single(map.MarkersOf(MarkerKind.Waypoint)).Number);
        // Cell (2, 1) with 2 m cells has its centre at 2.5 × 2 = 5 and 1.5 × 2 = 3.
        Assert.Equal(new System.Numerics.Vector3(5f, 0f, 3f), map.CellCentre(map.Start.Cell));
    }

    [Fact]
    public void Groups_and_routes_overlays_give_sleepers_volumes_ambushes_and_patrol_loops()
    {
        var map = LevelMap.Parse(Header + "[grid]\n#######\n#T...*#\n#..b..#\n#..@..#\n#######\n" +
                                 "[groups]\n.\n.a...b\n.\n.aaa\n[routes]\n.\n.c..c\n.\n.c\n", "t.map");

        // An overlay letter over an enemy or bomb site gives that marker its group; over open
        // floor it marks a detection region. The b in the grid is an enemy symbol, unrelated to
        // the b of the overlay.
        var sleeper = map.Enemies.Single(e => e.Symbol == 'T');
        Assert.Equal('a', sleeper.Group);
        Assert.Equal(new[] { new CellPos(1, 1), new CellPos(2, 1), new CellPos(3, 1) }, map.DetectionRegions['a']);
        Assert.Equal('b', map.MarkersOf(MarkerKind.BombSite).Single().Group);
        Assert.Equal(IdleOrder.Patrol, sleeper.Enemy!.Idle);
        // The route opens at T's own cell (1, 3) and visits (1, 1) before (4, 3), so it does not
        // follow the reading order of the letters.
        Assert.Equal(new[] { new CellPos(1, 3), new CellPos(1, 1), new CellPos(4, 3) }, sleeper.Enemy.Route);
        Assert.Equal(IdleOrder.Wander, map.Enemies.Single(e => e.Symbol == 'b').Enemy!.Idle);
    }

    [Theory]
    [InlineData("[grid]\n###\n#@?\n", 7, 3, "'?' is not in the legend")]
    [InlineData("[grid]\n###\n#.#\n###\n", 5, 0, "no player start")]
    [InlineData("[grid]\n#@#\n#@#\n", 7, 2, "second player start")]
    [InlineData("[grid]\n#@#\n#\t#\n", 7, 2, "tab")]
    [InlineData("[grid]\n#@#\n[groups]\n..a\n", 8, 3, "group 'a' lies on Wall")]
    [InlineData("[grid]\n#@#\n[routes]\n.X\n", 8, 2, "only letters")]
    [InlineData("[grid]\n#@#\n[groups]\n.\n.\n", 9, 0, "more rows than the grid")]
    [InlineData("[map]\n#@#\n", 5, 1, "unknown section [map]")]
    public void A_bad_grid_is_refused_naming_the_file_line_and_column(string body, int line, int column, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelMap.Parse(Header + body, "bad.map"));
        Assert.Equal(("bad.map", line, column), (e.Source, e.Line, e.Column));
        Assert.Contains(problem, e.Message);
        // Column 0 means the fault has no single column, and the message then leaves the column
        // out.
        Assert.StartsWith(column > 0 ? $"bad.map:{line}:{column}:" : $"bad.map:{line}:", e.Message);
    }

    [Theory]
    [InlineData("name: T\ncell: 2\nwall: 3\n[grid]\n@\n", 4, "no \"angle:\"")]
    [InlineData("name: T\ncell: two\nwall: 3\nangle: 0\n[grid]\n@\n", 2, "\"two\" is not a number")]
    [InlineData("name: T\ncell: 0\nwall: 3\nangle: 0\n[grid]\n@\n", 2, "outside")]
    [InlineData("name: T\nsize: 2\n", 2, "unknown header key \"size\"")]
    [InlineData("name: T\nname: U\n", 2, "given twice")]
    [InlineData("name: T\ncell: 2\nwall: 3\nangle: 0\n", 5, "no [grid]")]
    public void A_bad_header_is_refused_naming_its_line(string text, int line, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelMap.Parse(text, "bad.map"));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void Comments_blank_trailing_lines_and_ragged_rows_are_allowed()
    {
        var map = LevelMap.Parse("; a comment\n" + Header + "[grid]\n; another\n####\n#@.\n####\n\n\n", "t.map");
        Assert.Equal((4, 3), (map.Width, map.Depth));
        // The row "#@." is one short of the width 4 set by the longest row, so the cell it lacks
        // reads as Void.
        Assert.Equal(MapTerrain.Void, map.TerrainAt(3, 1));
    }
}
