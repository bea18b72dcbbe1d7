using Sortie.Engine.Settings;

// Child process of the durability test: sets values in a loop and prints the index of each set once
// it has returned, until it is killed. Usage: Sortie.SettingsWriter FOLDER PREFIX
// Index i sets PREFIX.int.i = i, PREFIX.str.i = "value i", or PREFIX.last = i, by i % 3.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Sortie.SettingsWriter FOLDER PREFIX");
    return 2;
}
var store = new FileSettingsStore(args[0], line => Console.Error.WriteLine(line));
string prefix = args[1];
const int MostSets = 50_000; // a bound in case the parent never kills it
for (int i = 0; i < MostSets; i++)
{
    switch (i % 3)
    {
        case 0: store.SetInt($"{prefix}.int.{i}", i); break;
        case 1: store.SetString($"{prefix}.str.{i}", $"value {i}"); break;
        default: store.SetInt($"{prefix}.last", i); break;
    }
    Console.Out.WriteLine(i);
}
return 0;
