using WordSplash.Platform;

// Writes ever higher scores into the store in the given folder until it is killed; the crash test then
// checks that what is left on disk is one of these writes.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: WordSplash.SettingsWriter <folder>");
    return 2;
}
var store = new JsonSettingsStore(args[0], new ConsoleLog());
for (int i = 0; i < int.MaxValue; i++) store.SetInt("High Score", i);
return 0;
