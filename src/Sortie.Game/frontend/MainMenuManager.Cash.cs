using Sortie.Engine.Settings;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Frontend;

public sealed partial class MainMenuManager
{
    public const int FreeCash = 5000;

    /// <summary>Free cash: a rewarded video, and 5000 when it was watched to the end.</summary>
    public void getCash() => ClientIdeSystem.Control(ClientIde.Video, "Cash", (bool completed) => CashVideoAnswered(completed));

    private void CashVideoAnswered(bool completed)
    {
        Show(CoinScreen, false);
        if (!completed)
        {
            AdShow.AdAlert("不好意思获取失败", "Sorry for free Cash failed");
            return;
        }
        // Read at the answer, not at the request, so every success adds to what is stored now.
        PlayerProfile.Current.AddCash(FreeCash);
        AdShow.AdAlert("恭喜你获取成功", " Free Cash for successfully");
    }
}
