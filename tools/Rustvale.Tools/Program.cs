using Rustvale.Tools.Bench;
using Rustvale.Tools.Gallery;
using Rustvale.Tools.Playthrough;
using Rustvale.Tools.Soak;

return args switch
{
    ["gallery", var folder] => GalleryCommand.Run(folder, ""),
    ["gallery", var folder, var prefix] => GalleryCommand.Run(folder, prefix),
    ["bench"] => BenchCommand.Run(),
    ["playthrough"] => PlaythroughCommand.Execute(),
    ["soak", .. var rest] when rest.Length <= 3 => SoakCommand.Run(rest),
    [LaunchBench.CHILD_COMMAND, var dataFolder] => LaunchBench.RunAsChild(dataFolder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: gallery DIR [PREFIX] | bench | playthrough | soak [HOURS] [SEED] [early|late|both]");
    return 2;
}
