using System.Diagnostics;
using System.Runtime.InteropServices;
using Rustvale.Desktop.Windowing;

namespace Rustvale.Tests.Windowing;

/// <summary>An X display of a test's own, with the means to work a window on it as a person would.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly Process server;

    public VirtualDesktop()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>The id of the game's window, or nothing while there is none.</summary>
    public string Window => Do($"search --onlyvisible --name ^{GameWindow.TITLE.Replace(' ', '.')}$");

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        return output;
    }

    /// <summary>Sends what a window manager sends when its close button is clicked. xdotool can only destroy a window.</summary>
    public void CloseWindow()
    {
        const int CLIENT_MESSAGE = 33;
        const int FORMAT = 32;

        var window = nint.Parse(Window);
        var display = XOpenDisplay(Name);
        var message = new nint[24];
        (message[0], message[4], message[6]) = (CLIENT_MESSAGE, window, FORMAT);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        Assert.NotEqual(0, XSendEvent(display, window, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    /// <summary>
    /// The ids of the top windows with this name, in the form xdotool takes. Unlike xdotool's search, this finds the
    /// system's message boxes too.
    /// </summary>
    public List<string> TopWindowsNamed(string name)
    {
        var display = XOpenDisplay(Name);
        try
        {
            const int ANY_TYPE = 0;
            var property = XInternAtom(display, "_NET_WM_NAME", 0);
            _ = XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out var count);
            var named = new List<string>();
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * nint.Size);
                _ = XGetWindowProperty(
                    display, window, property, 0, 256, 0, ANY_TYPE, out _, out _, out var length, out _, out var text);
                if (text != 0)
                {
                    if (Marshal.PtrToStringUTF8(text, (int)length) == name)
                        named.Add(window.ToString());
                    _ = XFree(text);
                }
            }

            if (children != 0)
                _ = XFree(children);
            return named;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint data);

    [DllImport(X11)]
    private static extern int XFree(nint data);
}
