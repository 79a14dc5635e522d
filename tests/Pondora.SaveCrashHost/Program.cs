using Pondora.Engine;

// A child process for the crash-safety test: it saves the settings store through the game's own file store
// as fast as it can, one new key and a changing text of changing length each time, and prints the number
// of each save once Save has returned. The test kills it at random moments and checks the file it left.
//
// usage: Pondora.SaveCrashHost SETTINGS_FILE SEED
if (args.Length != 2 || !int.TryParse(args[1], out int seed))
{
    Console.Error.WriteLine("usage: Pondora.SaveCrashHost SETTINGS_FILE SEED");
    return 2;
}
Log.Sink = line => Console.Error.WriteLine(line);
var store = new FileSettingsStore(args[0]);
var random = new Random(seed);
// Carry on from the keys an earlier (killed) run left, so that each run adds to one growing save.
int n = 0;
while (store.HasKey("k" + n)) n++;
var stdout = Console.Out;
while (true)
{
    store.SetInt("k" + n, n);
    store.SetFloat("f" + (n % 50), n * 0.5f);
    store.SetString("blob", new string((char)('a' + n % 26), random.Next(1, 200_000)));
    store.Save();
    stdout.WriteLine("saved " + n);
    stdout.Flush();
    n++;
}
