using WordSplash.Platform;

// A window's settings in a process of its own, for the tests that need real processes:
//   FOLDER                     writes ever higher scores until it is killed (the crash test)
//   race FOLDER KEY COUNT      waits for FOLDER.go, then makes COUNT changes of KEY as fast as it can: the
//                              high score 1, 2 ... COUNT, any other key 1, 0, 1 ... (so it ends at COUNT % 2)
//   open FOLDER                opens the store, stores a high score of 999 and prints the high score it reads
const string High = "High Score";
if (args.Length == 1)
{
    var store = new JsonSettingsStore(args[0], new ConsoleLog());
    for (int i = 0; i < int.MaxValue; i++) store.SetInt(High, i);
    return 0;
}
if (args.Length == 4 && args[0] == "race" && int.TryParse(args[3], out int count))
{
    string go = args[1] + ".go";
    while (!File.Exists(go)) Thread.Sleep(1);
    var store = new JsonSettingsStore(args[1], new ConsoleLog(), [High]);
    for (int i = 1; i <= count; i++) store.SetInt(args[2], args[2] == High ? i : i % 2);
    // A change the lock kept waiting is written before the window closes.
    for (int tries = 0; store.HasUnsavedChanges && tries < 100; tries++) store.Flush();
    return store.HasUnsavedChanges ? 1 : 0;
}
if (args.Length == 2 && args[0] == "open")
{
    var store = new JsonSettingsStore(args[1], new ConsoleLog(), [High]);
    store.SetInt(High, 999);
    Console.WriteLine(store.GetInt(High, -1));
    return 0;
}
Console.Error.WriteLine("usage: WordSplash.SettingsWriter FOLDER | race FOLDER KEY COUNT | open FOLDER");
return 2;
