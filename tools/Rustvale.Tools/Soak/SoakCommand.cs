using System.Diagnostics;
using System.Globalization;
using Rustvale.Engine.Storage;

namespace Rustvale.Tools.Soak;

/// <summary>
/// Soaks the game from an early and a late save with seeded random input for so many hours of game time each, prints
/// what was done and found, and fails with the seed and the step of the first fault.
/// </summary>
internal static class SoakCommand
{
    public static int Run(string[] args)
    {
        var hours = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        var which = args.Length > 2 ? args[2] : "both";
        (string Name, Action<IFileStore> Make, bool Travels)[] starts =
        [
            ("early", Starts.Early, false),
            ("late", Starts.Late, true),
        ];

        var failed = 0;
        foreach (var (name, make, travels) in starts.Where(each => which == "both" || each.Name == which))
        {
            var clock = Stopwatch.StartNew();
            var disk = new MemoryFileStore();
            make(disk);
            var made = clock.Elapsed;
            var soak = new Soak(name, disk, seed, hours, travels);
            var passed = soak.Run();
            Console.WriteLine($"{name}: {soak.Step} steps, {soak.Played.TotalHours:0.00} h of game time in " +
                $"{(clock.Elapsed - made).TotalMinutes:0.0} min ({made.TotalSeconds:0} s to make the save)");
            Console.WriteLine("    " + string.Join(", ", soak.Counts.OrderBy(each => each.Key).Select(each => $"{each.Key} {each.Value}")));
            foreach (var (line, times) in soak.Logged)
                Console.WriteLine($"    logged x{times} {line}");
            foreach (var errand in soak.GivenUp)
                Console.WriteLine($"    given up at {errand}");
            if (passed)
                continue;

            failed++;
            Console.WriteLine($"FAILED {soak.Failure}");
            Console.WriteLine(FormattableString.Invariant($"    again: soak {hours} {seed} {name}"));
        }

        return failed == 0 ? 0 : 1;
    }
}
