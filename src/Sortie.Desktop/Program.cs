using Sortie.Desktop;
using Sortie.Desktop.Options;
using Sortie.Game.Platform;
using Sortie.Scenes;

var (options, error) = OptionsParser.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"Sortie: {error}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(OptionsParser.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(OptionsParser.Usage);
    return 0;
}
return new DesktopApp(options).Run(app =>
{
    SystemLanguage.Override = options.Language;
    GameScenes.RegisterAll(app.Runtime);
    app.Runtime.Scenes.Load(0);
});
