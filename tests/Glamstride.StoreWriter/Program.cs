// Writes numbered settings to a store and prints each one only after its write returned; the
// killed-process test runs it as a child and kills it mid-stream.
// Usage: Glamstride.StoreWriter <database> <key file> <count>
// Each line is "<kind> <key> <value>": int, float (round-trip text) or ints (comma-separated).
using System.Globalization;
using Glamstride.Engine.Diagnostics;
using Glamstride.Engine.Settings;

if (args.Length != 3 || !int.TryParse(args[2], out var count))
{
    Console.Error.WriteLine("usage: Glamstride.StoreWriter <database> <key file> <count>");
    return 2;
}

var log = new MemoryLog();
using var store = new SqliteSettingsStore(args[0], args[1], log);
// Any log line means the store did not start clean, and the test should hear of it.
foreach (var line in log.Lines)
    Console.Error.WriteLine(line);

var invariant = CultureInfo.InvariantCulture;
for (var i = 0; i < count; i++)
{
    var key = $"k{i}";
    switch (i % 3)
    {
        case 0:
            var number = i * 31 + 7;
            store.SetInt(key, number);
            Console.Out.WriteLine($"int {key} {number.ToString(invariant)}");
            break;
        case 1:
            var fraction = i / 7f;
            store.SetFloat(key, fraction);
            Console.Out.WriteLine($"float {key} {fraction.ToString("R", invariant)}");
            break;
        default:
            int[] list = [i, -i, i * i];
            store.SetIntArray(key, list);
            Console.Out.WriteLine($"ints {key} {string.Join(",", list)}");
            break;
    }
}
return 0;
