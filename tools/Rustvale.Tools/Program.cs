/*
 * Turns the command line into one run of a tool: the first pattern that fits the arguments picks
 * the command, and the number it returns becomes the exit code of the process.
 */
using Rustvale.Tools.Bench;
using Rustvale.Tools.Gallery;
using Rustvale.Tools.Killing;
using Rustvale.Tools.Playthrough;
using Rustvale.Tools.Shipping;
using Rustvale.Tools.Soak;

// A pattern fits only at its own length, so "bench x" falls through to the usage. The killtest
// guard lets in whole numbers alone, which its int.Parse calls rely on; "killtest 50 7" gives 50
// kills, seed 7 and the default longest play of 8.
return args switch
{
    ["gallery", var folder] => GalleryCommand.Run(folder, ""),
    ["gallery", var folder, var prefix] => GalleryCommand.Run(folder, prefix),
    ["gallery", var folder, var prefix, var language] => GalleryCommand.Run(folder, prefix, language),
    ["bench"] => BenchCommand.Run(),
    ["playthrough"] => PlaythroughCommand.Execute(),
    ["reach-yard", var executable] => ReachYardCommand.Run(executable),
    ["soak", .. var rest] when rest.Length <= 3 => SoakCommand.Run(rest),
    [LaunchBench.CHILD_COMMAND, var dataFolder] => LaunchBench.RunAsChild(dataFolder),
    ["killtest", .. var rest] when rest.Length <= 3 && rest.All(each => int.TryParse(each, out _)) =>
        KillCommand.Run(kills: rest is [var kills, ..] ? int.Parse(kills) : 100, seed: rest is [_, var seed, ..] ? int.Parse(seed) : 1,
            longestPlay: rest is [_, _, var play] ? int.Parse(play) : 8),
    [KillCommand.CHILD_COMMAND, var dataFolder, var seed] => KillCommand.RunAsChild(dataFolder, int.Parse(seed)),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: gallery DIR [PREFIX [LANGUAGE]] | bench | playthrough | soak [HOURS] [SEED] [early|late|both] | killtest [COUNT [SEED [SECONDS]]] | reach-yard EXECUTABLE");
    // Sets a command line that fits nothing apart from the 1 that a failed playthrough or
    // reach-yard returns.
    return 2;
}
