using Rustvale.Content;
using Rustvale.Desktop.Graphics;
using Rustvale.Desktop.Services;
using Rustvale.Desktop.Sound;
using Rustvale.Desktop.Windowing;
using Rustvale.Engine;
using Rustvale.Engine.Storage;

namespace Rustvale.Desktop;

/// <summary>The game on this computer: an application with a window, a sound device and the data folder.</summary>
public sealed class DesktopGame : IDisposable
{
#if DEBUG
    private const bool IS_DEVELOPMENT_BUILD = true;
#else
    private const bool IS_DEVELOPMENT_BUILD = false;
#endif

    private const int MINIMISED_FRAME_RATE = 15;

    private readonly GameWindow window;
    private readonly WindowInput input;
    private readonly Renderer renderer;
    private readonly SoundDevice sound;
    private readonly FramePacer pacer = new();
    private readonly DataFolderLock folderLock;

    /// <exception cref="AlreadyRunningException">Another copy plays from the data folder. Nothing has been touched.</exception>
    public DesktopGame(Func<GameWindow> openWindow, string dataFolder)
    {
        folderLock = DataFolderLock.TryTake(dataFolder) ?? throw new AlreadyRunningException(dataFolder);
        Task.Run(RustvaleGame.Prepare);
        window = openWindow();

        var files = new DiskFileStore(dataFolder);
        var log = new FileLog(Path.Combine(dataFolder, "log.txt"), TimeProvider.System);
        var host = new Host
        {
            Clock = TimeProvider.System,
            Random = new Random(),
            Files = files,
            Log = log,
            IsDevelopmentBuild = IS_DEVELOPMENT_BUILD,
            CollectsAfterLoading = true,
            TrimNativeMemory = NativeHeap.Trim,
        };

        App = new Application(host, RustvaleGame.Scenes);
        DesktopServices.Register(App, InstallationConfig.Load(files, log, Environment.GetEnvironmentVariable), dataFolder);
        RustvaleGame.Boot(App);

        input = new WindowInput(window, App);
        renderer = new Renderer(window.Gl);
        sound = new SoundDevice(App);
    }

    public Application App { get; }

    /// <summary>Waits until a frame is due, then runs and shows it.</summary>
    public void RunFrame()
    {
        var seconds = pacer.WaitForNextFrame(window.IsMinimised ? MINIMISED_FRAME_RATE : App.Display.FrameRateLimit);
        input.Pump();
        if (App.HasQuit)
            return;

        App.Tick(seconds);
        window.Follow(App.Display);
        if (window.IsMinimised)
            return;

        renderer.Draw(App);
        window.Present();
    }

    /// <summary>Ends the run in good order, so that the game is saved even when the drawing has failed.</summary>
    public void Dispose()
    {
        App.Quit();
        sound.Dispose();
        App.Dispose();
        renderer.Dispose();
        window.Dispose();
        folderLock.Dispose();
    }
}
