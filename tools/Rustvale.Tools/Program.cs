using Rustvale.Tools.Bench;
using Rustvale.Tools.Gallery;
using Rustvale.Tools.Playthrough;
using Rustvale.Tools.Shipping;
using Rustvale.Tools.Soak;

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
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: gallery DIR [PREFIX [LANGUAGE]] | bench | playthrough | soak [HOURS] [SEED] [early|late|both] | reach-yard EXECUTABLE");
    return 2;
}
