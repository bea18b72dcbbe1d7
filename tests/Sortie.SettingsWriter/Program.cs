using Sortie.Engine.Settings;

// Child process of the durability tests: writes in a loop and prints the index of each write once
// it has returned, until it is killed. Usage: Sortie.SettingsWriter FOLDER PREFIX [sets|purchases]
// sets: index i sets PREFIX.int.i = i, PREFIX.str.i = "value i", or PREFIX.last = i, by i % 3.
// purchases: in one batch each, even indices buy a grenade pack (PREFIX.cash -= 100, PREFIX.grenades += 6)
// and odd ones take a mission reward (PREFIX.cash += 500, PREFIX.progress += 1).
if (args.Length is < 2 or > 3)
{
    Console.Error.WriteLine("usage: Sortie.SettingsWriter FOLDER PREFIX [sets|purchases]");
    return 2;
}
var store = new FileSettingsStore(args[0], line => Console.Error.WriteLine(line));
string prefix = args[1];
bool purchases = args.Length == 3 && args[2] == "purchases";
const int MostWrites = 50_000; // a bound in case the parent never kills it
for (int i = 0; i < MostWrites; i++)
{
    if (purchases && i % 2 == 0) Buy(store, prefix);
    else if (purchases) Reward(store, prefix);
    else Set(store, prefix, i);
    Console.Out.WriteLine(i);
}
return 0;

static void Set(FileSettingsStore store, string prefix, int i)
{
    switch (i % 3)
    {
        case 0: store.SetInt($"{prefix}.int.{i}", i); break;
        case 1: store.SetString($"{prefix}.str.{i}", $"value {i}"); break;
        default: store.SetInt($"{prefix}.last", i); break;
    }
}

static void Buy(FileSettingsStore store, string prefix) => store.Batch(() =>
{
    store.SetInt($"{prefix}.cash", store.GetInt($"{prefix}.cash", 1_000_000) - 100);
    store.AddInt($"{prefix}.grenades", 6);
});

static void Reward(FileSettingsStore store, string prefix) => store.Batch(() =>
{
    store.SetInt($"{prefix}.cash", store.GetInt($"{prefix}.cash", 1_000_000) + 500);
    store.AddInt($"{prefix}.progress", 1);
});
