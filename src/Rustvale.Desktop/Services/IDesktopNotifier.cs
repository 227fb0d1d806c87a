namespace Rustvale.Desktop.Services;

/// <summary>This desktop's own way of showing a notification at once.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}
