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

    public static int Run(string folder, string prefix)
    {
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
            using var picture = Shoot(view, window);
            using var file = File.Create(path);
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
            Console.WriteLine(path);
        }

        return 0;
    }

    // Each view has a renderer of its own, so that its picture does not depend on which views came before.
    private static SKBitmap Shoot(View view, GameWindow window)
    {
        using var renderer = new Renderer(window.Gl);
        using var studio = new Studio(view.Scenes);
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
