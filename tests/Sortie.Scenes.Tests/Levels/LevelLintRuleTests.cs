/*
 * Feeds small flawed texts to the level and table lints and checks that the complaint names the
 * flaw. Lint puts a grid under a fixed header and parses it before checking, so a grid must be
 * well formed to get that far: parse errors throw LevelFormatException, while lint problems come
 * back as a list of strings. The table tests cover both stages, LevelTable.Parse for form and
 * LevelTableLint for sense.
 */
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Levels;

public class LevelLintRuleTests
{
    /// <summary>
    /// The baseline for many of the faults: one enemy T, one waypoint 1, one start and two + cover
    /// cells, which the defaults of Row match.
    /// </summary>
    private const string Sound = "#########\n#...T...#\n#.+...+.#\n#...1...#\n#...@...#\n#########\n";

    private static LevelRow Row(int enemies = 1, int soldiers = 0, int bombs = 0, int icons = 0, LevelObjectives objectives = LevelObjectives.Waypoints) =>
        new(LevelEnvironment.Pool, 2, enemies, soldiers, bombs, icons, 600, objectives, new EnemyTuning(0.3f, 10, 3f));

    private static IReadOnlyList<string> Lint(string grid, LevelRow row, float angle = 0f, string overlays = "") =>
        LevelLint.Check(LevelMap.Parse($"name: T\ncell: 2\nwall: 3\nangle: {angle}\n[grid]\n{grid}{overlays}", "t.map"), row);

    [Fact]
    public void A_sound_level_has_no_problems()
    {
        Assert.Empty(Lint(Sound, Row()));
    }

    /// <summary>
    /// Each entry holds grid, row, start angle, overlay text and a fragment of the expected
    /// problem; an empty fragment means the level must pass. T with S leaves one enemy against a
    /// row that says 2, yet T with G satisfies the same 2, so G counts towards EnemiesInlevel and S
    /// does not. Replace returns the grid unchanged when its search text is absent, so an edit to
    /// Sound must be carried into these strings.
    /// </summary>
    public static TheoryData<string, LevelRow, float, string, string> Faults() => new()
    {
        { Sound, Row(enemies: 2), 0f, "", "EnemiesInlevel is 2 but 1" },
        { Sound.Replace("#.+...+.#", "#.+.S.+.#"), Row(enemies: 2, soldiers: 1), 0f, "", "EnemiesInlevel is 2 but 1" },
        { Sound.Replace("#...T...#", "#...G.T.#"), Row(enemies: 2, objectives: LevelObjectives.Waypoints | LevelObjectives.Generators), 0f, "", "" },
        { Sound, Row(), 180f, "", "the start faces 180°" },
        { "#########\n#...#T..#\n#.+.###+#\n#...1...#\n#...@...#\n#########\n", Row(), 0f, "", "cannot be reached from the start" },
        { Sound.Replace("#...1...#", "#...1.3.#"), Row(), 0f, "", "waypoints are numbered 1,3" },
        { Sound.Replace("#...T...#", "#..DT...#"), Row(objectives: LevelObjectives.Waypoints | LevelObjectives.DoorZone), 0f, "", "bombInLevel is 0 but the map needs 1 (a door-zone level" },
        { Sound.Replace("#...T...#", "#..DT...#"), Row(bombs: 1, icons: 1, objectives: LevelObjectives.Waypoints | LevelObjectives.DoorZone), 0f, "", "bombPlantationInLevel is 1 but the map needs 0" },
        { Sound.Replace("#...T...#", "#..*T...#"), Row(bombs: 1, icons: 1, objectives: LevelObjectives.Waypoints | LevelObjectives.BombSites), 0f, "", "0 detonation points where 1" },
        { "#########\n#K#.T...#\n#D#+..+.#\n#...1...#\n#...@...#\n#########\n", Row(bombs: 1, objectives: LevelObjectives.Waypoints | LevelObjectives.DoorZone | LevelObjectives.Key), 0f, "", "only be reached through its door zone" },
        { Sound, Row(objectives: LevelObjectives.Waypoints | LevelObjectives.BombSites), 0f, "", "promises BombSites but the map has none" },
        { Sound.Replace("#...T...#", "#...F...#"), Row(objectives: LevelObjectives.Waypoints), 0f, "", "has no captain in its group" },
        { Sound, Row(), 0f, "[groups]\n.\n....a\n", "group 'a' has no detection volume or bomb site" },
        { Sound, Row(), 0f, "[routes]\n.\n....a\n", "has no route points" },
        { Sound.Replace("#.+...+.#", "#.......#"), Row(), 0f, "", "0 cover cells" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_named(string grid, LevelRow row, float angle, string overlays, string expected)
    {
        var problems = Lint(grid, row, angle, overlays);
        // Other problems may stand beside the expected one, since one altered grid can break
        // several rules.
        if (expected.Length == 0) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith("t.map: ") && p.Contains(expected));
    }

    [Theory]
    [InlineData("level EnemiesInlevel\n1 3\n", "the heading lacks")]
    [InlineData(TableHeading + "2 3 0 0 0 500 0.3 10 3 -\n", "level 2 where level 1 was due")]
    [InlineData(TableHeading + "1 three 0 0 0 500 0.3 10 3 -\n", "EnemiesInlevel \"three\"")]
    [InlineData(TableHeading + "1 3 0 0 0 500 0.3 10 3 lasers\n", "unknown objective \"lasers\"")]
    [InlineData(TableHeading + "1 3 0 0 0 500 0.3 10 3\n", "9 values where the heading names 10")]
    public void A_bad_table_line_is_refused_naming_its_line(string text, string problem)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelTable.Parse(text, LevelEnvironment.Pool, "t.levels"));
        Assert.Contains(problem, e.Message);
        // Table errors carry a line but no column, and the prefix must agree with the exception's
        // own Line.
        Assert.StartsWith($"t.levels:{e.Line}:", e.Message);
    }

    /// <summary>
    /// Names ten columns, and a row must have as many values; the "-" keeps the objectives column
    /// filled.
    /// </summary>
    private const string TableHeading = "level EnemiesInlevel soldiers bombInLevel bombPlantationInLevel RewardedAmount accuracy health spawn objectives\n";

    [Fact]
    public void A_table_whose_reward_falls_or_whose_agents_grow_tough_fails_the_table_lint()
    {
        // Both rows parse because their form is right. The lint then sets level 2 against level 1,
        // 400 after 500 in reward and 0.2 after 0.3 in accuracy, and reports its findings
        // together.
        var rows = LevelTable.Parse(TableHeading + "1 3 0 0 0 500 0.3 10 3 -\n2 3 0 0 0 400 0.2 25 3 -\n", LevelEnvironment.Pool, "t.levels");
        var problems = LevelTableLint.Check(rows, "t.levels");
        Assert.Contains(problems, p => p.Contains("pays 400"));
        Assert.Contains(problems, p => p.Contains("aims worse"));
        Assert.Contains(problems, p => p.Contains("25 health"));
        Assert.Contains(problems, p => p.Contains("2 levels where 10"));
    }
}
