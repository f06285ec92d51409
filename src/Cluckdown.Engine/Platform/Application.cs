using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Platform;

/// <summary>The running program as the game sees it: quitting, the frame-rate cap, opening links and copying to the clipboard.</summary>
public sealed class Application
{
    private readonly Log _log;
    private readonly Action<Uri> _openLink;
    private readonly Action<string> _copyText;

    internal Application(Log log, Action<Uri> openLink, Action<string> copyText)
    {
        _log = log;
        _openLink = openLink;
        _copyText = copyText;
    }

    /// <summary>Frames per second the window holds at most; 0 or less means uncapped. Engine-wide across scenes.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether the window waits for the display's refresh before each new picture (vertical sync); while it does,
    /// <see cref="TargetFrameRate"/> is set aside. Engine-wide across scenes; headless it changes nothing.
    /// </summary>
    public bool VSync { get; set; }

    public bool QuitRequested { get; private set; }

    /// <summary>The text the game last copied, whether or not a clipboard took it; null before the first copy.</summary>
    public string? CopiedText { get; private set; }

    /// <summary>Whether the game's window has the keyboard. The backend keeps it current; headless it stays true.</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>Asks the program to close after the running frame.</summary>
    public void Quit()
    {
        _log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>
    /// Opens an http or https link in the player's browser. Anything else (a file path, a custom scheme, a
    /// malformed text) is refused with a warning, since the text may come from outside the game.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }

        _log.Info($"Opening {uri.AbsoluteUri}");
        try
        {
            _openLink(uri);
            return true;
        }
        catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _log.Warning($"Could not open {uri.AbsoluteUri}: {exception.Message}");
            return false;
        }
    }

    /// <summary>Puts <paramref name="text"/> on the system clipboard. Main thread only: the window's clipboard belongs to it.</summary>
    public void CopyText(string text)
    {
        CopiedText = text;
        _log.Info($"Copied to the clipboard: {text}");
        _copyText(text);
    }
}
