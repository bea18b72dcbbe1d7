namespace Sortie.Game.Combat;

/// <summary>The ammunition HUD's words in Chinese and English, picked when shown.</summary>
public static class AmmoTexts
{
    public readonly record struct Text(string Chinese, string English)
    {
        public string In(int language) => language == 1 ? Chinese : English;
    }

    public const string Endless = "∞";
    // The reload hint and the empty one are followed by the keys that answer them ("[R]", "[Q/E]").
    public static readonly Text Reload = new("换弹", "RELOAD");
    public static readonly Text Reloading = new("换弹中…", "RELOADING…");
    public static readonly Text Empty = new("弹药耗尽 · 换武器", "NO AMMO · SWITCH");
    public static readonly Text Picked = new("弹药 +", "AMMO +");

    /// <summary>The hint's words; null when there is no hint.</summary>
    public static Text? For(AmmoHint hint) => hint switch
    {
        AmmoHint.Reload => Reload,
        AmmoHint.Reloading => Reloading,
        AmmoHint.Empty => Empty,
        _ => null,
    };

    /// <summary>The pick-up notice: the rounds the wielded gun got, or a plain "ammo" when it needs none.</summary>
    public static string PickedUp(int rounds, int language) =>
        rounds > 0 ? (language == 1 ? $"弹药 +{rounds}" : $"+{rounds} AMMO") : Picked.In(language);
}
