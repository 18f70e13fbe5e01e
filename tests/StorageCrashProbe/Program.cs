using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;
using Cordon.StorageCrashProbe;

// Saves generation after generation of preferences as fast as it can, until the storage tests kill
// it. Every generation writes all keys to the same number, so a mixed file shows on reading back.
if (args.Length != 2 || !int.TryParse(args[1], out var keyCount))
{
    Console.Error.WriteLine("usage: Cordon.StorageCrashProbe DATA-FOLDER KEY-COUNT");
    return 2;
}

using var runtime = new Runtime(new RuntimeOptions { DataFolder = args[0] });
var store = PreferenceStore.Open(runtime, new SlowDiskFiles());
var generation = store.GetInt("generation");
Console.Out.WriteLine($"loaded {generation}");
var filler = new string('x', 4096);
while (true)
{
    generation++;
    store.SetInt("generation", generation);
    for (var key = 0; key < keyCount; key++)
        store.SetInt($"key{key}", generation);
    store.SetString("text", filler + generation);
    runtime.Step(1.0 / 60.0);
    // Most frames only hand the text to the writer, so the kill lands while it writes; every few
    // the probe waits and reports what must survive.
    if (generation % 5 == 0 && store.FlushAndWait())
        Console.Out.WriteLine($"saved {generation}");
}
