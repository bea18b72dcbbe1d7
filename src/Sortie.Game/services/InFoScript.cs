using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Services;

/// <summary>
/// The main menu's info panel: shows or hides its items as the channel information says, and runs
/// the exit control (the game's own confirmation, or the host's quit dialog).
/// </summary>
public sealed class InFoScript : Behaviour
{
    /// <summary>The game's exit confirmation panel.</summary>
    public SceneObject? SHOWEX;
    public SceneObject? SHOWLOG;
    public SceneObject? YINSIcl;
    public SceneObject? MOREGAME;
    /// <summary>The e-mail line and its label.</summary>
    public SceneObject? EMAil;
    public Label? email;

    protected override void Started() => ClientIdeSystem.Control(ClientIde.ChannelInfo, "", (Action<ChannelObj>)ShowItems);

    private void ShowItems(ChannelObj channel)
    {
        SHOWLOG?.SetActive(channel.showLogout);
        YINSIcl?.SetActive(channel.ysclBtn);
        MOREGAME?.SetActive(channel.moreGames);
        EMAil?.SetActive(channel.showMail);
        if (email != null)
            email.Text = (LanguageManager.mLanguage == (int)Language.Chinese ? "客服邮箱:" : "email:") + Clipped(channel.mail);
    }

    /// <summary>The most of an address the e-mail line shows: the host's text may be any length.</summary>
    public const int MostMailCharacters = 40;

    private static string Clipped(string mail) => mail.Length <= MostMailCharacters ? mail : mail[..(MostMailCharacters - 1)] + "…";

    /// <summary>The exit control (its argument is not used): asks the channel which exit to show.</summary>
    public void ShowExit(bool showExit) => ClientIdeSystem.Control(ClientIde.ChannelInfo, "", (Action<ChannelObj>)OpenExit);

    private void OpenExit(ChannelObj channel)
    {
        if (!channel.showExit)
        {
            AdShow.AdQuit();
            return;
        }
        SHOWEX?.SetActive(true);
        AdShow.AdCom();
    }
}
