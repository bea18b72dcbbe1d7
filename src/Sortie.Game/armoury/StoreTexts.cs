namespace Sortie.Game.Armoury;

/// <summary>The texts the store and the loadout build themselves, in Chinese and English.</summary>
public static class StoreTexts
{
    /// <summary>A text in both languages; <see cref="In"/> picks Chinese for 1 and English otherwise.</summary>
    public readonly record struct Text(string Chinese, string English)
    {
        public string In(int language) => language == 1 ? Chinese : English;
    }

    public static readonly Text Equipped = new("装备", "EQUIPED");
    public static readonly Text Select = new("选择", "SELECT");
}
