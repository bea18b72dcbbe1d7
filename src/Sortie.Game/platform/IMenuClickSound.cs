namespace Sortie.Game.Platform;

/// <summary>The menu sound's click effects, as the store plays them (3 on a buy, 4 on a page change).</summary>
public interface IMenuClickSound
{
    void TriggerClickSoundEffect(int clickID);
}
