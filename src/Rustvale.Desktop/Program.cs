using System.Runtime.InteropServices;
using Rustvale.Desktop;
using Rustvale.Desktop.Services;
using Rustvale.Desktop.Windowing;

// Being told to end by the system or the terminal is like closing the window: the game saves first.
var askedToEnd = false;
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndSoon);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndSoon);

try
{
    using var game = new DesktopGame(GameWindow.Open, DataFolder.Locate());
    while (!game.App.HasQuit && !Volatile.Read(ref askedToEnd))
        game.RunFrame();
    return 0;
}
catch (WindowException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
catch (AlreadyRunningException exception)
{
    Console.Error.WriteLine(exception.Message);
    GameWindow.ShowMessage(exception.Message);
    return 2;
}

void EndSoon(PosixSignalContext signal) => signal.Cancel = askedToEnd = true;
