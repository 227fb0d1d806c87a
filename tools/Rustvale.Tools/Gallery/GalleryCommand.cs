using Rustvale.Content.Terms;
using Rustvale.Desktop.Graphics;
using Rustvale.Desktop.Windowing;
using SkiaSharp;

namespace Rustvale.Tools.Gallery;

/// <summary>Writes a picture of each view, drawn by the game's own renderer.</summary>
internal static class GalleryCommand
{
    /// <summary>The pictures of models that a view asks for arrive over its first frames.</summary>
    private const int FRAMES_TO_SETTLE = 12;

    private static IEnumerable<View> Views =>
    [
        .. RenderingViews.All,
        .. YardViews.All,
        .. AreaViews.All,
        .. DrivingViews.All,
        .. BuyingViews.All,
        .. FurnaceViews.All,
        .. JunkViews.All,
        .. ModelViews.All,
        .. ScreenViews.All,
        .. AdvertViews.All,
        .. WarehouseViews.All,
        .. MarketViews.All,
        .. UpgradeViews.All,
        .. TaskViews.All,
        .. GarageViews.All,
        .. AssemblyViews.All,
        .. WidgetViews.All,
        .. TradingViews.All,
        .. PressViews.All,
        .. MachineViews.All,
        .. ShredderViews.All,
        .. CraneViews.All,
        .. ToolViews.All,
        .. RenewableViews.All,
        .. RenovationViews.All,
        .. NotebookViews.All,
        .. TutorialViews.All,
        .. GiftViews.All,
        .. OrderViews.All,
        .. TravelViews.All,
    ];

    /// <summary>Writes the views whose names start with the prefix, in the given language or else in the first.</summary>
    public static int Run(string folder, string prefix, string? language = null)
    {
        if (language is not null && TermTables.All.All(table => table.Language != language))
        {
            var languages = string.Join(", ", TermTables.All.Select(table => table.Language));
            Console.Error.WriteLine($"There is no language \"{language}\". There are: {languages}.");
            return 2;
        }

        var views = Views.Where(view => view.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (views.Count == 0)
        {
            var names = string.Join(", ", Views.Select(view => view.Name));
            Console.Error.WriteLine($"No view starts with \"{prefix}\". There are: {names}.");
            return 2;
        }

        Directory.CreateDirectory(folder);
        using var window = GameWindow.OpenOffscreen();
        foreach (var view in views)
        {
            var path = Path.Combine(folder, $"{view.Name}.png");
            using var picture = Shoot(view, window, language);
            using var file = File.Create(path);
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
            Console.WriteLine(path);
        }

        return 0;
    }

    // Each view has a renderer of its own, so that its picture does not depend on which views came before.
    private static SKBitmap Shoot(View view, GameWindow window, string? language)
    {
        using var renderer = new Renderer(window.Gl);
        using var studio = new Studio(view.Scenes);
        if (language is not null)
        {
            // Chosen before the game boots, so that the texts that are put together once read in it from the start.
            studio.App.Localiser.Use(TermTables.All);
            studio.App.Localiser.Language = language;
        }

        view.SetUp(studio);
        for (var frame = 0; frame < FRAMES_TO_SETTLE; frame++)
        {
            studio.Tick();
            renderer.Draw(studio.App);
        }

        // A sheet of many cards asks for more pictures than are taken while it settles. Once the last is taken, the cards
        // show it in the frame after.
        if (studio.App.Stage.Pictures.HasOrders)
        {
            while (studio.App.Stage.Pictures.HasOrders)
            {
                studio.Tick();
                renderer.Draw(studio.App);
            }

            studio.Tick();
            renderer.Draw(studio.App);
        }

        return renderer.ReadFrame(studio.App.Display);
    }
}
