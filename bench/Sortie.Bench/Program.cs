/*
 * Finds every concrete IBenchmark in this assembly by reflection, creates each through its
 * parameterless constructor and runs those named on the command line in name order. It exits with
 * 1 when no argument is given, 2 when no name matches and 0 after help or a completed run.
 */
using System.Reflection;
using Sortie.Bench;

// Benchmarks are found by type, so each one is a file of its own.
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench/Sortie.Bench -- NAME|all");
    foreach (var b in all) Console.WriteLine($"  {b.Name,-12} {b.Description}");
    return args.Length == 0 ? 1 : 0;
}

var chosen = args[0] == "all" ? all : all.Where(b => args.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"no benchmark named {string.Join(", ", args)}; run with --help for the list");
    return 2;
}
foreach (var b in chosen)
{
    Console.WriteLine($"== {b.Name}: {b.Description}");
    // The first argument is dropped because it is the benchmark's name or "all".
    if (b is IBenchmarkWithArguments withArguments) withArguments.Run(args.Skip(1).ToList());
    else b.Run();
}
return 0;
