using Cluckdown.Engine.Diagnostics;

namespace Cluckdown.Engine.Platform;

/// <summary>The running program as the game sees it: quitting, the frame-rate cap, opening links and copying to the clipboard.</summary>
public sealed class Application
{
    private readonly Log _log;
    private readonly Action<Uri> _openLink;
    private readonly Action<string> _copyText;
    private readonly HashSet<string> _links = new(StringComparer.Ordinal);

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

    /// <summary>Lets <see cref="OpenUrl"/> open this http or https link: the game names, as it starts, every link it may open.</summary>
    /// <exception cref="ArgumentException">It is no http or https link.</exception>
    public void AllowLink(string url) =>
        _links.Add(WebLink(url)?.AbsoluteUri ?? throw new ArgumentException($"'{url}' is no http or https link.", nameof(url)));

    /// <summary>
    /// Opens, in the player's browser, one of the links the game allowed. Anything else (another address, a file path, a
    /// custom scheme, a malformed text) is refused with a warning: the text may have been changed from outside the game.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (WebLink(url) is not { } uri)
        {
            _log.Warning($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }

        if (!_links.Contains(uri.AbsoluteUri))
        {
            _log.Warning($"Refused to open '{url}': the game opens only the links it was made with.");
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

    private static Uri? WebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;
}
