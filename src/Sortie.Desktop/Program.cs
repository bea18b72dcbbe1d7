using Sortie.Desktop;
using Sortie.Desktop.Demo;
using Sortie.Desktop.Options;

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
try
{
    if (options.Autoplay && options.Headless) return Sortie.Desktop.Autoplay.HeadlessAutoplay.Run(options, Console.Out);
    Action<DesktopApp> start = options.Demo ? DemoScene.Install : options.Preview != null ? GameStart.Preview : GameStart.Install;
    return new DesktopApp(options).Run(start);
}
catch (Exception e)
{
    Console.Error.WriteLine($"Sortie stopped: {e.Message}");
    return 1;
}
