using Rustvale.Tools.Bench;
using Rustvale.Tools.Gallery;
using Rustvale.Tools.Playthrough;

return args switch
{
    ["gallery", var folder] => GalleryCommand.Run(folder, ""),
    ["gallery", var folder, var prefix] => GalleryCommand.Run(folder, prefix),
    ["gallery", var folder, var prefix, var language] => GalleryCommand.Run(folder, prefix, language),
    ["bench"] => BenchCommand.Run(),
    ["playthrough"] => PlaythroughCommand.Execute(),
    [LaunchBench.CHILD_COMMAND, var dataFolder] => LaunchBench.RunAsChild(dataFolder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: gallery DIR [PREFIX [LANGUAGE]] | bench | playthrough");
    return 2;
}
