using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Mission;

/// <summary>The HUD's one-line objective: what is left to do in this level, in the current language.</summary>
public sealed class ObjectiveLine : Behaviour
{
    public Label? line;
    public LevelPlacementManager? placement;
    private static readonly Words Enemies = new("剩余敌人 {0}", "ENEMIES LEFT {0}");
    private static readonly Words Bombs = new("剩余炸弹 {0}", "BOMBS LEFT {0}");
    private static readonly Words Done = new("区域已肃清", "AREA CLEAR");

    private (int Enemies, int Bombs, int Language) shown = (-1, -1, -1);

    protected override void Tick()
    {
        if (line == null || placement is not { IsDestroyed: false } p) return;
        // Written only when something changed: no new string every frame.
        var now = (Math.Max(0, p.remainingEnemy), Math.Max(0, p.remainingBomb), LanguageManager.mLanguage);
        if (now == shown) return;
        shown = now;
        line.Text = Describe(now.Item1, now.Item2);
    }

    /// <summary>The line for this many enemies and bombs left.</summary>
    public static string Describe(int enemies, int bombs)
    {
        if (enemies == 0 && bombs == 0) return Done.Now;
        var enemiesLeft = string.Format(Enemies.Now, enemies);
        return bombs == 0 ? enemiesLeft : enemiesLeft + "   " + string.Format(Bombs.Now, bombs);
    }
}
